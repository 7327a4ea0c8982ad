namespace Vellmark.Game.Core;

/// <summary>Reports a batch's progress as (number to load, loaded so far).</summary>
public delegate void OnAssetLoadProgress(int total, int current);
