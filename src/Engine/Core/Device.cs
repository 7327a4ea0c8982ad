namespace Vellmark.Engine.Core;

/// <summary>Device services that a desktop does not have; they log and answer as a desktop would.</summary>
public static class Device
{
    public static bool IsOnMobileDevice => false;

    public static void Vibrate() => Log.Info("vibrate (no vibration motor on a desktop)");
}
