namespace Vellmark.Engine.Core;

/// <summary>The scene's 32 layers by name; layer 0 is "Default" and 5 is "UI".</summary>
public sealed class LayerTable
{
    public const int Count = 32;
    private readonly string?[] _names = new string?[Count];

    public LayerTable()
    {
        _names[0] = "Default";
        _names[5] = "UI";
    }

    /// <summary>Names a layer; false when the index is out of range or the name is taken by another layer.</summary>
    public bool Define(int index, string name)
    {
        if ((uint)index >= Count || string.IsNullOrEmpty(name)) return false;
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != index) return false;
        _names[index] = name;
        return true;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    public string LayerToName(int index) => (uint)index < Count ? _names[index] ?? "" : "";

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string n in names)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }
}
