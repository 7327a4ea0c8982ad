namespace Vellmark.Game.Core;

/// <summary>Called when an asset of a batch failed to load.</summary>
public delegate void OnAssetLoadError(string assetPath);
