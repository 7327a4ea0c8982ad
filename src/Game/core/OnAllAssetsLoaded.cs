namespace Vellmark.Game.Core;

/// <summary>Called when every asset of a batch has loaded.</summary>
public delegate void OnAllAssetsLoaded();
