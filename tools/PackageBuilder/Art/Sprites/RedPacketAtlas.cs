using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>
/// "sprite/Atlas/RedPacket": the red-packet popups' pieces. Sprite names: rp_envelope (sliced body),
/// rp_flap (the top flap, stretched across the body), rp_seal (the gold open button), rp_card
/// (sliced reward card), rp_rays (light behind a reward), rp_finger (the pointing hand).
/// </summary>
internal static class RedPacketAtlas
{
    public const string Path = "sprite/Atlas/RedPacket";

    public static SpriteAtlas Build()
    {
        SpriteImage[] images =
        [
            SpriteDrawing.Draw("rp_envelope", 200, 240, c => RedPacketArt.Envelope(c, 200, 240), new Vector4(70, 70, 70, 76)),
            SpriteDrawing.Draw("rp_flap", 480, 200, c => RedPacketArt.Flap(c, 480, 200)),
            SpriteDrawing.Draw("rp_seal", 260, 260, c => RedPacketArt.Seal(c, 260)),
            SpriteDrawing.Draw("rp_card", 140, 120, c => RedPacketArt.Card(c, 140, 120), new Vector4(40, 40, 40, 44)),
            SpriteDrawing.Draw("rp_rays", 420, 420, c => RedPacketArt.Rays(c, 420)),
            SpriteDrawing.Draw("rp_finger", 128, 128, c => RedPacketArt.Finger(c, 128)),
        ];
        return AtlasPacker.Pack("RedPacket", images, 1024);
    }
}
