using System.Runtime.CompilerServices;

// The art tests check the packer and the builders directly.
[assembly: InternalsVisibleTo("Vellmark.PackageBuilder.Tests")]
