using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>Makes each [DisplayFact] method a test case whose body runs on the window thread.</summary>
public sealed class DisplayFactDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        yield return new WindowTestCase(diagnostics, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod);
    }
}
