/*
 * Adds the extra parts of a car to the meshes CarBuilder has begun. Add wraps the style in a Frame
 * of measurements, then calls one method for each flag that is set, and each method appends boxes,
 * cones, wheels or flat faces at offsets from those measurements. Opaque parts go to the body
 * builder and the two small windscreens to the glass builder. Methods that turn a part change the
 * builder's Transform and must put it back, since later trims use the same builder. Parts usually
 * sink slightly into what they stand on, and flat faces are lifted slightly off it, so that no gap
 * or flicker shows.
 */
using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>The trims of <see cref="CarTrim"/>, placed from the car's profiles.</summary>
internal static class CarTrims
{
    /// <summary>
    /// These go through CarPaint.Trim, so they look the same whatever the car's texture or own
    /// colour, unlike the surfaces taken from paint.
    /// </summary>
    private static readonly Color Yellow = new(1f, 0.82f, 0.1f);
    private static readonly Color Gold = new(1f, 0.76f, 0.12f);
    private static readonly Color Cream = new(1f, 0.97f, 0.9f);
    private static readonly Color Siren = new(1f, 0.16f, 0.22f);
    private static readonly Color SirenBlue = new(0.18f, 0.46f, 1f);

    /// <summary>
    /// The trims don't read each other's output, so each depends only on the style and paint.
    /// TruckBed and CargoBox read the cabin without a check here, so a style with either flag must
    /// have one.
    /// </summary>
    public static void Add(MeshBuilder b, MeshBuilder glass, CarStyle s, CarPaint paint)
    {
        var car = new Frame(s);
        if (Has(s, CarTrim.Mirrors) && s.Cabin != null) Mirrors(b, car, paint);
        if (Has(s, CarTrim.TaxiSign)) TaxiSign(b, car);
        if (Has(s, CarTrim.Checker)) Checker(b, car);
        if (Has(s, CarTrim.LightBar)) LightBar(b, car);
        if (Has(s, CarTrim.DoorBand)) SideBand(b, car, CarPaint.Trim(Color.White));
        if (Has(s, CarTrim.BullBar)) BullBar(b, car, paint);
        if (Has(s, CarTrim.Spoiler)) Spoiler(b, car, paint);
        if (Has(s, CarTrim.RearWing)) RearWing(b, car, paint);
        if (Has(s, CarTrim.FrontWing)) FrontWing(b, car, paint);
        if (Has(s, CarTrim.RoofRack)) RoofRack(b, car, paint);
        if (Has(s, CarTrim.TruckBed)) TruckBed(b, car, paint);
        if (Has(s, CarTrim.CargoBox)) CargoBox(b, car, paint);
        if (Has(s, CarTrim.SpareTyre)) SpareTyre(b, car, paint);
        if (Has(s, CarTrim.HoodScoop)) HoodScoop(b, car, paint);
        if (Has(s, CarTrim.Stripes)) Stripes(b, car, paint);
        if (Has(s, CarTrim.RollCage)) RollCage(b, glass, car, paint);
        if (Has(s, CarTrim.SideIntakes)) SideIntakes(b, car, paint);
        if (Has(s, CarTrim.Exhausts)) Exhausts(b, car, paint);
        if (Has(s, CarTrim.Stacks)) Stacks(b, car, paint);
        if (Has(s, CarTrim.Bomb)) Bomb(b, glass, car, paint);
        if (Has(s, CarTrim.RedPacket)) RedPacket(b, car);
        if (Has(s, CarTrim.Chevrons)) Chevrons(b, car);
        if (Has(s, CarTrim.Plough)) Plough(b, car, paint);
        if (Has(s, CarTrim.SideSteps)) SideSteps(b, car, paint);
    }

    /// <summary>
    /// True if at least one bit of t is set, so pass a single flag: a combination would not test
    /// for all of them.
    /// </summary>
    private static bool Has(CarStyle s, CarTrim t) => (s.Trim & t) != 0;

    /// <summary>The measurements trims are placed by.</summary>
    private sealed class Frame(CarStyle s)
    {
        /// <summary>
        /// Style is kept because trims also read wheel, cabin and plate figures from it. The values
        /// with initialisers are measured once, when Add creates the frame.
        /// </summary>
        public CarStyle Style { get; } = s;
        public float HalfWidth { get; } = s.BodyHalfWidth;
        public float Bottom { get; } = Profile.MinY(s.Body);
        public float BodyTop { get; } = Profile.MaxY(s.Body);
        public float Front { get; } = Profile.MaxZ(s.Body);
        public float Back { get; } = Profile.MinZ(s.Body);
        /// <summary>
        /// Height of the bare car before any trims: 0.76 for the sedan, from its cabin, and 0.46
        /// for the bomb car, from its body.
        /// </summary>
        public float Top => Style.Cabin != null ? Profile.MaxY(Style.Cabin) : BodyTop;

        /// <summary>
        /// Measures the body only, so at a z under the cabin it gives the body's top there and not
        /// the roof.
        /// </summary>
        public float TopY(float z) => Profile.TopY(Style.Body, z);

        /// <summary>The z range of the cabin's flat roof (or of the body top without a cabin).</summary>
        public (float From, float To) Roof
        {
            get
            {
                // Points are (z, y), so X below is a z. For the sedan's cabin the top is 0.76, the
                // points at z = 0.14 and -0.44 reach it, and the result is (-0.44, 0.14).
                Vector2[] p = Style.Cabin ?? Style.Body;
                float top = Profile.MaxY(p), from = float.MaxValue, to = float.MinValue;
                foreach (Vector2 v in p)
                {
                    // The tolerance of 0.02 lets a roof that slopes slightly count as flat. The
                    // highest point itself passes, so a profile with points never returns the
                    // starting extremes.
                    if (v.Y < top - 0.02f) continue;
                    from = Math.Min(from, v.X);
                    to = Math.Max(to, v.X);
                }
                return (from, to);
            }
        }
    }

    /// <summary>
    /// Needs a cabin, which Add checks before the call.
    /// </summary>
    private static void Mirrors(MeshBuilder b, Frame car, CarPaint paint)
    {
        Vector2[] cabin = car.Style.Cabin!;
        float y = Profile.MinY(cabin) + 0.08f;
        // The windscreen slopes, so its z is read at the mirror's own height and the mirror set
        // 0.08 behind it. On the sedan y is 0.54, the glass is near z = 0.33 and the mirror near
        // 0.25.
        float z = Profile.FrontZ(cabin, y) - 0.08f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The box is 0.1 wide and centred 0.05 out, so its inner face meets the cabin's side.
            b.Box(new Vector3(side * (car.Style.CabinHalfWidth + 0.05f), y, z), new Vector3(0.1f, 0.07f, 0.07f), 0.015f, paint.Body);
        }
    }

    private static void TaxiSign(MeshBuilder b, Frame car)
    {
        (float from, float to) = car.Roof;
        // At 0.11 high and centred 0.06 up, the sign starts 0.005 above the roof.
        var centre = new Vector3(0, car.Top + 0.06f, (from + to) / 2);
        b.Box(centre, new Vector3(0.38f, 0.11f, 0.15f), 0.025f, CarPaint.Trim(Yellow));
        // This dark panel is 0.012 deeper than the sign, so it shows 0.006 proud on both the front
        // and the back.
        b.Box(centre + new Vector3(0, -0.005f, 0), new Vector3(0.3f, 0.045f, 0.162f), 0.008f, CarPaint.Trim(new Color(0.15f, 0.15f, 0.2f)));
    }

    private static void Checker(MeshBuilder b, Frame car)
    {
        const float square = 0.075f;
        float top = float.MaxValue;
        // The body's top slopes, so the lowest height sampled along the band is used; a higher one
        // would let squares run past the body's edge near the nose.
        for (float z = -0.75f; z <= 0.75f; z += 0.1f) top = Math.Min(top, car.TopY(z));
        // Going below the bevel keeps the upper row on the flat part of the side.
        float y1 = top - car.Style.BodyBevel - 0.02f;
        Surface dark = CarPaint.Trim(new Color(0.15f, 0.15f, 0.2f)), light = CarPaint.Trim(Color.White);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (car.HalfWidth + 0.003f);
            for (int row = 0; row < 2; row++)
            {
                // Twenty squares of 0.075 make 1.5, which fills z = -0.75 to 0.75 exactly. Change
                // the count, the size and the start together.
                for (int i = 0; i < 20; i++)
                {
                    // Row 0 is the upper row and row 1 hangs below it. The colour goes by i + row,
                    // so the square under a dark one is light.
                    float z0 = -0.75f + i * square, ya = y1 - (row + 1) * square, yb = y1 - row * square;
                    b.Facing([new(x, ya, z0), new(x, ya, z0 + square), new(x, yb, z0 + square), new(x, yb, z0)], new Vector3(side, 0, 0), (i + row) % 2 == 0 ? dark : light);
                }
            }
        }
    }

    private static void LightBar(MeshBuilder b, Frame car)
    {
        (float from, float to) = car.Roof;
        float z = (from + to) / 2, y = car.Top;
        b.Box(new Vector3(0, y + 0.025f, z), new Vector3(0.56f, 0.05f, 0.15f), 0.015f, CarPaint.Trim(new Color(0.2f, 0.21f, 0.27f)));
        // The lamps start 0.04 above the roof, inside the base that ends at 0.05. Each spans 0.03
        // to 0.25 from the centre line, leaving a gap of 0.06 between red at -x and blue at +x.
        b.Box(new Vector3(-0.14f, y + 0.08f, z), new Vector3(0.22f, 0.08f, 0.12f), 0.025f, CarPaint.Trim(Siren));
        b.Box(new Vector3(0.14f, y + 0.08f, z), new Vector3(0.22f, 0.08f, 0.12f), 0.025f, CarPaint.Trim(SirenBlue));
    }

    private static void SideBand(MeshBuilder b, Frame car, Surface surface)
    {
        // On the police car, whose bottom is at 0.14, the band covers heights 0.24 to 0.37.
        float y0 = car.Bottom + 0.1f, y1 = y0 + 0.13f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The lift of 0.003 keeps the band from sharing a plane with the body's side, where
            // the two would flicker.
            float x = side * (car.HalfWidth + 0.003f);
            b.Facing([new(x, y0, -0.55f), new(x, y0, 0.5f), new(x, y1, 0.5f), new(x, y1, -0.55f)], new Vector3(side, 0, 0), surface);
        }
    }

    private static void BullBar(MeshBuilder b, Frame car, CarPaint paint)
    {
        // The rails stand 0.1 ahead of the nose, in front of the bumper, whose face lies about
        // 0.07 ahead of it. CarBuilder.Lights leaves out its dark panel on the nose when this trim
        // is set.
        float zf = Profile.FrontZ(car.Style.Body, car.Bottom + 0.1f) + 0.1f;
        float w = car.HalfWidth * 0.8f;
        b.Box(new Vector3(0, car.Bottom + 0.1f, zf), new Vector3(w * 2, 0.05f, 0.05f), 0.012f, paint.Silver);
        b.Box(new Vector3(0, car.Bottom + 0.28f, zf), new Vector3(w * 2, 0.05f, 0.05f), 0.012f, paint.Silver);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * w * 0.6f, car.Bottom + 0.19f, zf), new Vector3(0.05f, 0.36f, 0.05f), 0.012f, paint.Silver);
            // These struts run from zf - 0.13 to zf - 0.01 while the nose is at zf - 0.1, so they
            // reach 0.03 into the body and join the bars to it.
            b.Box(new Vector3(side * w * 0.6f, car.Bottom + 0.1f, zf - 0.07f), new Vector3(0.04f, 0.04f, 0.12f), 0.01f, paint.Dark);
        }
    }

    private static void Spoiler(MeshBuilder b, Frame car, CarPaint paint)
    {
        // The slab is 0.16 deep, so its rear edge stays 0.02 inside the tail. The height is read
        // at its own centre because the body's top slopes towards the back.
        float z = car.Back + 0.1f;
        b.Box(new Vector3(0, car.TopY(z) + 0.03f, z), new Vector3(car.HalfWidth * 2 - 0.08f, 0.04f, 0.16f), 0.012f, paint.BodyDark);
    }

    private static void RearWing(MeshBuilder b, Frame car, CarPaint paint)
    {
        float z = car.Back + 0.13f, y = car.TopY(z);
        // Takes the wider of body and wheel centres: the racer's wheels win with 0.46 * 2 + 0.04 =
        // 0.96, the supercar's body with 0.52 * 2 + 0.04 = 1.08.
        float span = Math.Max(car.HalfWidth, car.Style.WheelX) * 2 + 0.04f;
        b.Box(new Vector3(0, y + 0.17f, z - 0.02f), new Vector3(span, 0.035f, 0.22f), 0.012f, paint.Accent);
        for (int side = -1; side <= 1; side += 2)
        {
            // The struts span from 0.005 below the body's top to 0.165 above it. The wing starts
            // at about 0.153, so they are sunk in at both ends.
            b.Box(new Vector3(side * car.HalfWidth * 0.5f, y + 0.08f, z), new Vector3(0.04f, 0.17f, 0.08f), 0.01f, paint.Dark);
            b.Box(new Vector3(side * span / 2, y + 0.15f, z - 0.02f), new Vector3(0.025f, 0.11f, 0.26f), 0.008f, paint.Dark);
        }
    }

    private static void FrontWing(MeshBuilder b, Frame car, CarPaint paint)
    {
        // The span follows the wheels, not the narrower body: 1.02 for the racer. The blade is
        // 0.22 deep around a point 0.02 behind the nose, so it reaches 0.09 ahead of the car.
        float span = car.Style.WheelX * 2 + 0.1f, z = car.Front - 0.02f;
        b.Box(new Vector3(0, car.Bottom + 0.03f, z), new Vector3(span, 0.035f, 0.22f), 0.01f, paint.Accent);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * span / 2, car.Bottom + 0.06f, z), new Vector3(0.025f, 0.1f, 0.26f), 0.008f, paint.Dark);
        }
    }

    private static void RoofRack(MeshBuilder b, Frame car, CarPaint paint)
    {
        (float from, float to) = car.Roof;
        // The rails cover nine tenths of the flat roof, so they stop short of the sloping ends: on
        // the suv the roof is 1.18 long and the rails 1.062.
        float len = (to - from) * 0.9f, z = (from + to) / 2, y = car.Top + 0.045f;
        float x = (car.Style.Cabin != null ? car.Style.CabinHalfWidth : car.HalfWidth) - 0.07f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * x, y, z), new Vector3(0.04f, 0.04f, len), 0.01f, paint.Silver);
            // The feet start at the roof's height and end 0.04 above it, inside the rail, which
            // starts at 0.025.
            b.Box(new Vector3(side * x, y - 0.025f, z - len * 0.4f), new Vector3(0.035f, 0.04f, 0.035f), 0, paint.Dark);
            b.Box(new Vector3(side * x, y - 0.025f, z + len * 0.4f), new Vector3(0.035f, 0.04f, 0.035f), 0, paint.Dark);
        }
        for (int end = -1; end <= 1; end += 2)
        {
            b.Box(new Vector3(0, y, z + end * len * 0.3f), new Vector3(x * 2, 0.03f, 0.04f), 0.008f, paint.Silver);
        }
    }

    private static void TruckBed(MeshBuilder b, Frame car, CarPaint paint)
    {
        // The bed fills the space between the tail and the cabin's back; on the pickup it runs
        // from z = -1.05 to -0.24. It takes the body's top to be level there, as the pickup's is
        // at 0.56.
        float top = car.BodyTop, zBack = car.Back + 0.03f, zFront = Profile.MinZ(car.Style.Cabin!) - 0.02f;
        float len = zFront - zBack, hw = car.HalfWidth;
        for (int side = -1; side <= 1; side += 2)
        {
            // The walls go down 0.005 into the body, which hides the joint.
            b.Box(new Vector3(side * (hw - 0.04f), top + 0.08f, zBack + len / 2), new Vector3(0.07f, 0.17f, len), 0.02f, paint.Body);
        }
        b.Box(new Vector3(0, top + 0.08f, zBack + 0.035f), new Vector3(hw * 2 - 0.02f, 0.17f, 0.07f), 0.02f, paint.Body);
        float x = hw - 0.08f;
        // The bed's floor is a single face 0.004 above the body's top, so it covers the paint
        // instead of flickering against it.
        b.Facing([new(-x, top + 0.004f, zBack + 0.07f), new(x, top + 0.004f, zBack + 0.07f), new(x, top + 0.004f, zFront), new(-x, top + 0.004f, zFront)], Vector3.UnitY, paint.Dark);
        b.Box(new Vector3(0, top + 0.06f, zBack + len * 0.55f), new Vector3(0.5f, 0.12f, 0.3f), 0.03f, CarPaint.Trim(new Color(0.78f, 0.56f, 0.32f)));
    }

    private static void CargoBox(MeshBuilder b, Frame car, CarPaint paint)
    {
        // On the truck the box runs from z = -1.08 to 0.37 and from y = 0.56 to 1.12, leaving 0.05
        // behind the cabin.
        float z0 = car.Back - 0.01f, z1 = Profile.MinZ(car.Style.Cabin!) - 0.05f, y0 = car.BodyTop, y1 = y0 + 0.56f;
        float hw = car.HalfWidth + 0.02f;
        b.Box(new Vector3(0, (y0 + y1) / 2, (z0 + z1) / 2), new Vector3(hw * 2, y1 - y0, z1 - z0), 0.04f, CarPaint.Trim(Cream));
        // This painted skirt stands 0.006 proud of the box on all sides, and its top at y0 + 0.085
        // sets the lowest place for the plates.
        b.Box(new Vector3(0, y0 + 0.05f, (z0 + z1) / 2), new Vector3(hw * 2 + 0.012f, 0.07f, z1 - z0 + 0.012f), 0.01f, paint.Body);
        CarBuilder.SideDecals(b, hw, (z0 + z1) / 2, (y0 + y1) / 2 + 0.03f, (z1 - z0) * 0.8f, (y1 - y0) * 0.66f, paint);
        // BackDecal finds the tail from a profile, so the box is given as one, in (z, y) points.
        // CarBuilder omits its own tail plate for this trim, since the box carries one.
        Vector2[] box = [new(z0, y0), new(z1, y0), new(z1, y1), new(z0, y1)];
        CarBuilder.BackDecal(b, box, hw - 0.08f, y0 + 0.12f, y1 - 0.06f, paint);
    }

    private static void SpareTyre(MeshBuilder b, Frame car, CarPaint paint)
    {
        float r = car.Style.WheelRadius * 0.9f, y = (car.Bottom + car.BodyTop) / 2 + 0.08f;
        // Half the tyre's width plus 0.03 keeps the wheel clear of the tail.
        float z = Profile.BackZ(car.Style.Body, y) - car.Style.WheelHalfWidth - 0.03f;
        Matrix4x4 saved = b.Transform;
        // Matrices apply from left to right: the wheel is turned, moved to the tail, then placed
        // as the builder already was. The quarter turn takes +x to -z, so the hub side, given as 1
        // below, faces backwards.
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, y, z) * saved;
        b.Wheel(Vector3.Zero, r, car.Style.WheelHalfWidth, 10, 1, paint.Dark, paint.Body, paint.Silver);
        b.Transform = saved;
    }

    private static void HoodScoop(MeshBuilder b, Frame car, CarPaint paint)
    {
        // Stays behind the bonnet plate: on the muscle car the scoop is centred at 0.40 and ends
        // at 0.50, while the plate starts at 0.52 + 0.06 = 0.58.
        float z = car.Style.Hood is Vector2 hood ? hood.X - 0.12f : car.Front - 0.5f;
        float y = car.TopY(z);
        b.Box(new Vector3(0, y + 0.035f, z), new Vector3(0.3f, 0.07f, 0.2f), 0.02f, paint.BodyDark);
        // The dark mouth is centred on the scoop's front face, so half of its 0.02 depth shows.
        b.Box(new Vector3(0, y + 0.04f, z + 0.1f), new Vector3(0.22f, 0.04f, 0.02f), 0, paint.Dark);
    }

    private static void Stripes(MeshBuilder b, Frame car, CarPaint paint)
    {
        // The body is striped along its whole top, also under the cabin, where the cabin hides it.
        // The cabin pass leaves out the edges that carry glass.
        StripesOver(b, car.Style.Body, paint.Accent, skipGlass: false);
        if (car.Style.Cabin != null) StripesOver(b, car.Style.Cabin, paint.Accent, skipGlass: true);
    }

    private static void StripesOver(MeshBuilder b, Vector2[] profile, Surface surface, bool skipGlass)
    {
        // Lower than the 0.006 of the number plates, so a plate lies over the stripes where they
        // cross.
        const float lift = 0.003f;
        for (int i = 0; i < profile.Length; i++)
        {
            Vector2 a = profile[i], c = profile[(i + 1) % profile.Length], d = c - a;
            // An edge of no length has no direction, and normalising it would give NaN
            // coordinates.
            if (d.LengthSquared() < 1e-8f) continue;
            Vector2 n = Vector2.Normalize(new Vector2(d.Y, -d.X));
            // Keeps edges that face upwards enough. The 0.3 matches the limit by which
            // CarBuilder.Windows picks its panes, so change both together. The muscle car's
            // windscreen has a normal of about (0.73, 0.68) and is skipped; its roof, (0, 1), is
            // striped.
            if (n.Y < 0.4f || (skipGlass && Math.Abs(n.X) >= 0.3f)) continue;
            Vector2 pa = a + n * lift, pc = c + n * lift;
            var normal = new Vector3(0, n.Y, n.X);
            for (int side = -1; side <= 1; side += 2)
            {
                float x0 = side * 0.05f, x1 = side * 0.14f;
                b.Facing([new(x0, pa.Y, pa.X), new(x1, pa.Y, pa.X), new(x1, pc.Y, pc.X), new(x0, pc.Y, pc.X)], normal, surface);
            }
        }
    }

    private static void RollCage(MeshBuilder b, MeshBuilder glass, Frame car, CarPaint paint)
    {
        float top = car.BodyTop, cageTop = top + 0.44f;
        // Fixed positions, not fitted to the body: the hoops stand at z = 0.18 and -0.48, so a
        // body used with this trim must reach under both.
        const float front = 0.18f, back = -0.48f, x = 0.3f, bar = 0.045f;
        // A seat and its back, both sized for the space between the two hoops.
        b.Box(new Vector3(0, top + 0.07f, -0.16f), new Vector3(0.5f, 0.14f, 0.3f), 0.04f, paint.Dark);
        b.Box(new Vector3(0, top + 0.2f, -0.31f), new Vector3(0.5f, 0.26f, 0.07f), 0.03f, paint.Dark);
        foreach (float z in new[] { front, back })
        {
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(side * x, (top + cageTop) / 2, z), new Vector3(bar, cageTop - top, bar), 0.01f, paint.Silver);
            }
            // The added bar width brings the crossbar's ends level with the outer faces of the
            // posts.
            b.Box(new Vector3(0, cageTop, z), new Vector3(x * 2 + bar, bar, bar), 0.01f, paint.Silver);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * x, cageTop, (front + back) / 2), new Vector3(bar, bar, front - back), 0.01f, paint.Silver);
        }
        // Just ahead of the front hoop, at z = 0.21, and in the glass mesh like the other windows.
        Windscreen(glass, car, front + 0.03f, 0.24f);
    }

    private static void SideIntakes(MeshBuilder b, Frame car, CarPaint paint)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Only 0.014 of the 0.02 thickness shows outside the body; the rest is sunk in.
            b.Box(new Vector3(side * (car.HalfWidth + 0.004f), car.Bottom + 0.13f, -0.42f), new Vector3(0.02f, 0.1f, 0.3f), 0.008f, paint.Dark);
        }
    }

    private static void Exhausts(MeshBuilder b, Frame car, CarPaint paint)
    {
        Matrix4x4 saved = b.Transform;
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * 0.22f, car.Bottom + 0.06f, car.Back + 0.06f);
            // A cone grows along +y, and this turn takes +y to -z, so the pipe points backwards.
            // Each side starts from saved, so the second pipe doesn't inherit the first one's
            // placing.
            b.Transform = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(at) * saved;
            // The pipe starts 0.06 inside the tail and is 0.14 long, so it ends 0.08 behind the
            // car.
            b.Cone(Vector3.Zero, 0.04f, 0.04f, 0.14f, 8, paint.Silver, paint.Dark);
        }
        b.Transform = saved;
    }

    private static void Stacks(MeshBuilder b, Frame car, CarPaint paint)
    {
        // Stands 0.14 behind the cabin, or behind the body's back end if there is no cabin. The
        // rush car's stacks are at z = -0.84.
        float z = (car.Style.Cabin != null ? Profile.MinZ(car.Style.Cabin) : car.Back) - 0.14f;
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * (car.HalfWidth - 0.14f), car.TopY(z), z);
            b.Cone(at, 0.055f, 0.055f, 0.46f, 8, paint.Silver, paint.Dark);
            // A wider dark rim starts where the pipe ends, at 0.46; change the two values
            // together.
            b.Cone(at + new Vector3(0, 0.46f, 0), 0.07f, 0.07f, 0.05f, 8, paint.Dark);
        }
    }

    private static void Bomb(MeshBuilder b, MeshBuilder glass, Frame car, CarPaint paint)
    {
        const float r = 0.3f;
        float z = -0.12f;
        // The centre is 0.8 of the radius above the body, so the ball sinks 0.06 into it and looks
        // seated.
        var centre = new Vector3(0, car.TopY(z) + r * 0.8f, z);
        b.Sphere(centre, new Vector3(r), 6, 10, paint.Dark);
        b.Box(centre + new Vector3(-r * 0.42f, r * 0.45f, r * 0.5f), new Vector3(0.08f, 0.05f, 0.05f), 0.015f, CarPaint.Trim(new Color(0.8f, 0.84f, 0.95f)));
        // At 0.92 of the radius the cap starts just inside the ball, so no gap shows around its
        // foot.
        var capAt = centre + new Vector3(0, r * 0.92f, 0);
        b.Cone(capAt, 0.09f, 0.08f, 0.09f, 8, paint.Silver);
        Surface rope = CarPaint.Trim(new Color(0.86f, 0.65f, 0.4f));
        // The fuse starts at 0.09, the cap's height, and the next piece overlaps it to make the
        // bend towards the spark.
        b.Box(capAt + new Vector3(0.02f, 0.14f, 0), new Vector3(0.035f, 0.1f, 0.035f), 0, rope);
        b.Box(capAt + new Vector3(0.07f, 0.2f, 0), new Vector3(0.09f, 0.035f, 0.035f), 0, rope);
        Vector3 spark = capAt + new Vector3(0.13f, 0.22f, 0);
        b.Sphere(spark, new Vector3(0.06f), 3, 6, CarPaint.Trim(new Color(1f, 0.9f, 0.3f)));
        Surface flame = CarPaint.Trim(new Color(1f, 0.48f, 0.1f));
        // Three thin bars cross at the spark, one along each axis, and stick out of its small ball
        // as rays.
        b.Box(spark, new Vector3(0.2f, 0.025f, 0.025f), 0, flame);
        b.Box(spark, new Vector3(0.025f, 0.2f, 0.025f), 0, flame);
        b.Box(spark, new Vector3(0.025f, 0.025f, 0.2f), 0, flame);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * r * 0.7f, car.TopY(z) + 0.04f, z), new Vector3(0.06f, 0.08f, r * 1.3f), 0.015f, paint.Silver);
        }
        // The glass stands 0.1 ahead of the ball's front, at z = 0.28.
        Windscreen(glass, car, z + r + 0.1f, 0.2f);
    }

    /// <summary>A small upright windscreen on an open car's body, at z.</summary>
    private static void Windscreen(MeshBuilder glass, Frame car, float z, float height)
    {
        // The lower edge is 0.02 above the body and 0.02 further forward than the upper one, so
        // the glass leans back slightly.
        float y0 = car.TopY(z) + 0.02f, x = car.HalfWidth - 0.1f;
        glass.Facing([new(-x, y0, z + 0.02f), new(x, y0, z + 0.02f), new(x, y0 + height, z), new(-x, y0 + height, z)], Vector3.UnitZ, CarPaint.Trim(CarPaint.GlassFront));
    }

    private static void RedPacket(MeshBuilder b, Frame car)
    {
        (float from, float to) = car.Roof;
        float z = (from + to) / 2, y = car.Top;
        b.Box(new Vector3(0, y + 0.06f, z), new Vector3(0.44f, 0.12f, 0.52f), 0.02f, CarPaint.Trim(new Color(0.93f, 0.13f, 0.17f)));
        // The flap stands 0.008 above the packet's top so that it isn't buried in it.
        b.Box(new Vector3(0, y + 0.123f, z + 0.14f), new Vector3(0.44f, 0.01f, 0.22f), 0, CarPaint.Trim(new Color(0.75f, 0.06f, 0.1f)));
        // The seal lies across the flap's rear edge and rises to 0.15, above the flap's 0.128, so
        // it covers that edge.
        b.Cone(new Vector3(0, y + 0.12f, z + 0.02f), 0.09f, 0.09f, 0.03f, 10, CarPaint.Trim(Gold));
    }

    private static void Chevrons(MeshBuilder b, Frame car)
    {
        (float from, float to) = car.Roof;
        float z = (from + to) / 2;
        Matrix4x4 saved = b.Transform;
        for (int k = 0; k < 2; k++)
        {
            float y = car.Top + 0.14f + k * 0.2f;
            for (int side = -1; side <= 1; side += 2)
            {
                // A turn of 0.7 radians, about 40 degrees and opposite on each side, slopes both
                // arms down and outwards, making an upward arrow. Each arm reaches about 0.138
                // inwards from its centre at 0.13, so the two overlap at the tip.
                b.Transform = Matrix4x4.CreateRotationZ(-side * 0.7f) * Matrix4x4.CreateTranslation(side * 0.13f, y, z) * saved;
                b.Box(Vector3.Zero, new Vector3(0.36f, 0.1f, 0.12f), 0.03f, CarPaint.Trim(Gold));
            }
        }
        b.Transform = saved;
    }

    private static void Plough(MeshBuilder b, Frame car, CarPaint paint)
    {
        float z = car.Front + 0.2f;
        Matrix4x4 saved = b.Transform;
        // The negative turn leans the blade's top back towards the car and puts its lower edge
        // forward.
        b.Transform = Matrix4x4.CreateRotationX(-0.25f) * Matrix4x4.CreateTranslation(0, car.Bottom - 0.05f, z) * saved;
        b.Box(Vector3.Zero, new Vector3(car.HalfWidth * 2.5f, 0.42f, 0.08f), 0.03f, paint.Accent);
        for (int i = -2; i <= 2; i++)
        {
            // The ribs are placed in the blade's own space, so they lean with it, and stand 0.015
            // proud of its face.
            b.Box(new Vector3(i * 0.28f, 0, 0.045f), new Vector3(0.1f, 0.4f, 0.02f), 0, paint.Dark);
        }
        // Restored before the arms, which lie level in the car's space and not in the tilted space
        // of the blade.
        b.Transform = saved;
        for (int side = -1; side <= 1; side += 2)
        {
            // The arms run from 0.05 inside the nose to 0.21 ahead of it, far enough to meet the
            // blade centred at 0.2.
            b.Box(new Vector3(side * 0.4f, car.Bottom + 0.02f, car.Front + 0.08f), new Vector3(0.09f, 0.09f, 0.26f), 0.02f, paint.Silver);
        }
    }

    private static void SideSteps(MeshBuilder b, Frame car, CarPaint paint)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The step starts 0.02 inside the body's side, which attaches it, and reaches 0.08
            // outside.
            b.Box(new Vector3(side * (car.HalfWidth + 0.03f), car.Bottom + 0.01f, 0), new Vector3(0.1f, 0.04f, 0.8f), 0.012f, paint.Dark);
        }
    }
}
