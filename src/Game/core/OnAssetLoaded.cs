namespace Vellmark.Game.Core;

/// <summary>Called when an asset of a batch has loaded.</summary>
public delegate void OnAssetLoaded(string assetPath);
