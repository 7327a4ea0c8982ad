/*
 * Separates lookups by asset type, each keyed by a path string; any getter may return null, so
 * callers must check before use.
 */
using Vellmark.Engine.Assets;

namespace Vellmark.Game.Core;

/// <summary>Assets by path from the asset-bundle manager.</summary>
public interface IAssetManager
{
    Template? GetTemplet(string assetPath);

    Texture2D? GetTexture2D(string assetPath);

    Sprite? GetSprite(string assetPath);

    AudioClip? GetAudioClip(string assetPath);

    Asset? GetAsset(string assetPath);

    bool HasAsset(string assetPath);

    bool IsAssetLoaded(string assetPath);
}
