using System.Globalization;

namespace Vellmark.Engine.Hosting;

/// <summary>How much of this process is in memory now and at most so far (VmRSS and VmHWM), where the system tells.</summary>
public static class ResidentMemory
{
    /// <summary>Both in bytes; null where /proc/self/status does not exist or cannot be read.</summary>
    public static (long Resident, long Peak)? Read()
    {
        try
        {
            return Parse(File.ReadAllLines("/proc/self/status"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal static (long Resident, long Peak)? Parse(IEnumerable<string> statusLines)
    {
        long? resident = null, peak = null;
        foreach (string line in statusLines)
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) resident = Bytes(line);
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Bytes(line);
        }
        return resident is long r && peak is long p ? (r, p) : null;
    }

    // "VmRSS:	  233012 kB"
    private static long? Bytes(string line)
    {
        string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 3 && parts[2] == "kB" && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb * 1024 : null;
    }
}
