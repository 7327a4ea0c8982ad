using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>
/// The stand-in's own look: white cards with a warm red header and orange buttons. Anything with text
/// on it is opaque, since a widget's alpha fades its children too.
/// </summary>
internal static class OverlayColors
{
    public static readonly Color PageBackdrop = new(0, 0, 0, 0.6f);
    public static readonly Color AdBackdrop = new(0.04f, 0.05f, 0.09f, 0.94f);
    public static readonly Color Card = Color.FromBytes(255, 255, 255);
    public static readonly Color Header = Color.FromBytes(255, 90, 78);
    public static readonly Color HeaderText = Color.FromBytes(255, 255, 255);
    public static readonly Color Text = Color.FromBytes(60, 60, 70);
    public static readonly Color Notice = Color.FromBytes(255, 106, 0);
    public static readonly Color Button = Color.FromBytes(255, 140, 26);
    public static readonly Color ButtonHover = Color.FromBytes(255, 166, 77);
    public static readonly Color ButtonPressed = Color.FromBytes(224, 112, 0);
    public static readonly Color ButtonDisabled = Color.FromBytes(207, 207, 212);
    public static readonly Color ButtonText = Color.FromBytes(255, 255, 255);
    public static readonly Color CloseButton = Color.FromBytes(255, 134, 125);
    public static readonly Color AdCard = Color.FromBytes(76, 111, 255);
    public static readonly Color AdBadge = Color.FromBytes(53, 80, 200);
    public static readonly Color AdTrack = Color.FromBytes(130, 155, 255);
    public static readonly Color AdFill = Color.FromBytes(255, 214, 64);
    public static readonly Color AdSubtitle = new(1, 1, 1, 0.75f);
}
