namespace Vellmark.Game.Business;

/// <summary>The business layer's start-up holder; <see cref="CVBusiness.Init"/> does the work.</summary>
public sealed class CVBusinessInitializer;
