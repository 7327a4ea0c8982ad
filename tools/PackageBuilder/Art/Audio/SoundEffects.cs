/*
 * Builds each sound effect from oscillators, bells and filtered noise. Make picks a recipe by
 * name, the recipe fills a fresh Track, and ToClip turns that into a 16-bit clip. Recipes that use
 * noise or scattered timing take a generator seeded from the sound's name, and the order in which
 * they draw from it is part of the result. Some recipes build on others: they return Tracks rather
 * than clips, so Mix can layer two of them before the level is set.
 */
using Vellmark.Engine.Assets;
using static Vellmark.PackageBuilder.Art.Audio.Envelope;

namespace Vellmark.PackageBuilder.Art.Audio;

/// <summary>
/// The game's sound effects, synthesised: every "audio/" name of the asset table but the music.
/// Each recipe fits its name (a tick for clicks, a whoosh-pop for merges, sparkles for coins …).
/// </summary>
internal static class SoundEffects
{
    /// <summary>The effect names, in the asset table's order.</summary>
    public static readonly string[] Names =
    [
        "BigBomb", "car_go", "Car_Hit_01", "car_merge_blast_01", "car_merge_blast_02", "car_merge_blast_03", "car_rush",
        "Car_Synthesis_01", "Car_Synthesis_02", "Car_Synthesis_03", "click", "combo2", "combo3", "combo4", "combo5", "fail",
        "gold_down", "HongBaoLaiLa", "ItemGet", "LevelUp", "new_chouiangzhijitixian", "new_choujiang", "new_dianji",
        "new_kaipinhongbao", "new_qianshuzi", "new_weixindaozhang888", "new_补充动效音频", "redMerge", "rock_destroyed_01", "rock_destroyed_02",
    ];

    /// <summary>
    /// Names are matched exactly, case included, and an unknown one throws. A new entry in Names
    /// therefore needs its own arm here.
    /// </summary>
    public static AudioClip Make(string name)
    {
        // Seeding by name gives the two rock sounds different debris, and lets one recipe change
        // without altering the noise in another.
        var random = ArtRandom.For("sound " + name);
        Track t = name switch
        {
            "click" => Click(),
            "new_dianji" => Pop(),
            "Car_Hit_01" => Hit(random),
            "car_merge_blast_01" => MergeBlast(1, random),
            "car_merge_blast_02" => MergeBlast(2, random),
            "car_merge_blast_03" => MergeBlast(3, random),
            "Car_Synthesis_01" => Synthesis(1, random),
            "Car_Synthesis_02" => Synthesis(2, random),
            "Car_Synthesis_03" => Synthesis(3, random),
            "combo2" => Combo(0),
            "combo3" => Combo(1),
            "combo4" => Combo(2),
            "combo5" => Combo(3),
            "gold_down" => CoinShower(random, 0.9f, 9),
            "ItemGet" => ItemGet(),
            "LevelUp" => LevelUp(),
            "fail" => Fail(),
            "HongBaoLaiLa" => RedPacketComing(random),
            "new_choujiang" => WheelSpin(),
            "new_chouiangzhijitixian" => Jackpot(random),
            "new_kaipinhongbao" => Reveal(random),
            "new_qianshuzi" => Counter(),
            "new_weixindaozhang888" => CashRegister(random),
            "new_补充动效音频" => Swoosh(random),
            "redMerge" => RedMerge(random),
            "car_go" => Engine(0.9f, 70, 170, random, rush: false),
            "car_rush" => Engine(1.8f, 55, 230, random, rush: true),
            "BigBomb" => Explosion(random),
            "rock_destroyed_01" => Rocks(random, 1f),
            "rock_destroyed_02" => Rocks(random, 0.8f),
            _ => throw new ArgumentException($"no sound is made for {name}", nameof(name)),
        };
        // Each effect is scaled to the same default peak, so a gain only matters relative to the
        // others in its recipe, and one above 1 does not clip in the float buffer. ToClip also
        // fades the last 5 ms or less to zero, so a cut tail ends without a click.
        return t.ToClip(name);
    }

    private static Track Click()
    {
        var t = new Track(0.06f);
        // The pitch slides from 2200 Hz to 1600 Hz within the 0.05 s.
        t.Tone(0, 0.05f, f => 2200 - f * 12000, Wave.Sine, x => Strike(x, 0.0008f, 160), 1f);
        t.Tone(0, 0.03f, 4200, Wave.Triangle, x => Strike(x, 0.0005f, 300), 0.3f);
        return t;
    }

    private static Track Pop()
    {
        var t = new Track(0.12f);
        // Falls from 1400 Hz towards 500 Hz, and is almost there after 0.05 s.
        t.Tone(0, 0.1f, f => 500 + 900 * MathF.Exp(-f * 60), Wave.Sine, x => Strike(x, 0.002f, 45), 1f);
        return t;
    }

    private static Track Hit(ArtRandom random)
    {
        var t = new Track(0.25f);
        t.Tone(0, 0.22f, f => 190 - f * 200, Wave.Sine, x => Strike(x, 0.001f, 28), 0.9f);
        // 610 Hz and 1420 Hz are not in a whole-number ratio, so with the low thump they sound
        // like struck metal rather than a chord.
        t.Tone(0, 0.18f, 610, Wave.Triangle, x => Strike(x, 0.001f, 40), 0.35f);
        t.Tone(0, 0.12f, 1420, Wave.Sine, x => Strike(x, 0.001f, 60), 0.2f);
        t.Noise(0, 0.06f, _ => 3500, _ => 400, x => Strike(x, 0.0005f, 80), 0.6f, random);
        return t;
    }

    /// <summary>A punchy whoosh and pop; higher levels pop higher.</summary>
    private static Track MergeBlast(int level, ArtRandom random)
    {
        var t = new Track(0.5f);
        // Gives 1, 1.26 and 1.52 for levels 1 to 3. It raises only the square chirp and the bell;
        // the whoosh and the thump are the same at each level.
        float up = 1 + 0.26f * (level - 1);
        // The low-pass falls from 5000 to 1400 Hz while the high-pass rises from 300 to 480 Hz, so
        // the band narrows as the whoosh passes.
        t.Noise(0, 0.3f, x => 5000 - x * 12000, x => 300 + x * 600, x => Swell(x, 0.05f, 0.3f), 0.8f, random);
        t.Tone(0.03f, 0.3f, f => 130 * MathF.Exp(-f * 9) + 42, Wave.Sine, x => Strike(x, 0.002f, 12), 1.1f);
        t.Tone(0.05f, 0.16f, f => (420 + 1600 * f) * up, Wave.Square, x => Strike(x, 0.002f, 22), 0.22f);
        t.Bell(0.09f, 0.35f, 1320 * up, 0.35f);
        return t;
    }

    /// <summary>A rising shimmer of quick notes: a new car is made; higher levels climb higher.</summary>
    private static Track Synthesis(int level, ArtRandom random)
    {
        var t = new Track(0.85f);
        float[] steps = [0, 4, 7, 12, 16];
        // Roots are 72, 75 and 78 for levels 1 to 3: each level starts three semitones higher.
        float root = 72 + (level - 1) * 3;
        for (int i = 0; i < steps.Length; i++)
        {
            float start = i * 0.055f;
            t.Tone(start, 0.3f, Midi(root + steps[i]), Wave.Triangle, x => Strike(x, 0.003f, 12), 0.35f);
            t.Bell(start, 0.5f, Midi(root + 12 + steps[i]), 0.18f);
        }
        // A sweep under the notes, from an octave below the root to 1.9 times that pitch at 0.6 s,
        // where Swell has just reached zero.
        t.Tone(0, 0.6f, f => Midi(root - 12) * (1 + f * 1.5f), Wave.Sine, x => Swell(x, 0.1f, 0.6f), 0.3f);
        t.Noise(0.25f, 0.5f, _ => 12000, _ => 6000, x => Strike(x, 0.01f, 6), 0.12f, random);
        return t;
    }

    /// <summary>A bright major chord chime, one step higher per combo level.</summary>
    private static Track Combo(int step)
    {
        var t = new Track(0.9f);
        // Step 0 to 3 gives roots 79, 81, 83 and 85, a whole tone apart.
        float root = 79 + step * 2;
        float[] chord = [0, 4, 7, 12];
        for (int i = 0; i < chord.Length; i++)
        {
            t.Bell(i * 0.04f, 0.8f, Midi(root + chord[i]), 0.4f);
            t.Tone(i * 0.04f, 0.4f, Midi(root + chord[i]), Wave.Square, x => Strike(x, 0.002f, 10), 0.07f);
        }
        // Nineteen semitones is an octave and a fifth, so this late bell tops the chord with one
        // of its own tones.
        t.Bell(0.2f, 0.6f, Midi(root + 19), 0.25f);
        return t;
    }

    /// <summary>
    /// Scatters coins over roughly the given seconds; the extra 0.4 s of track leaves room for the
    /// last bells to ring. Each coin draws its start first and its pitch second.
    /// </summary>
    private static Track CoinShower(ArtRandom random, float seconds, int coins)
    {
        var t = new Track(seconds + 0.4f);
        for (int i = 0; i < coins; i++)
        {
            // The even spacing is scaled by 0.8 to 1.1, so the first coin is always at 0 and the
            // spread grows with i. With 9 coins in 0.9 s, the last starts between 0.64 and 0.88 s.
            float start = i * seconds / coins * (0.8f + random.NextFloat() * 0.3f);
            float f = 2000 + random.NextFloat() * 1400;
            // The gain drops by 0.03 a coin and would turn negative from the eighteenth on;
            // callers ask for 4 to 9.
            t.Bell(start, 0.35f, f, 0.5f - i * 0.03f);
            t.Bell(start + 0.03f, 0.3f, f * 1.5f, 0.25f);
        }
        return t;
    }

    private static Track ItemGet()
    {
        var t = new Track(0.6f);
        float[] notes = [79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
        {
            t.Tone(i * 0.07f, 0.3f, Midi(notes[i]), Wave.Square, x => Strike(x, 0.002f, 9), 0.2f);
            t.Bell(i * 0.07f, 0.45f, Midi(notes[i] + 12), 0.3f);
        }
        return t;
    }

    private static Track LevelUp()
    {
        var t = new Track(1.6f);
        float[] notes = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.075f;
            t.Tone(start, 0.25f, Midi(notes[i]), Wave.Pulse, x => Strike(x, 0.003f, 10), 0.14f);
            t.Tone(start, 0.3f, Midi(notes[i]), Wave.Triangle, x => Strike(x, 0.003f, 7), 0.3f);
        }
        foreach (float n in new float[] { 72, 76, 79, 84 })
        {
            // The chord enters at 0.48 s, just after the run's last note starts at 0.375 s. Its
            // gate holds until 0.4 s into the note and then releases over 0.6 s.
            t.Tone(0.48f, 1.0f, f => Midi(n) * (1 + 0.004f * MathF.Sin(f * 34)), Wave.Saw, x => Gate(x, 0.02f, 1.0f, 0.6f), 0.06f);
            t.Bell(0.48f, 1.0f, Midi(n + 12), 0.14f);
        }
        return t;
    }

    /// <summary>Four falling "wah" notes, the last one drawn out and wobbling.</summary>
    private static Track Fail()
    {
        var t = new Track(1.5f);
        float[] notes = [67, 66, 65, 64];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float start = i * 0.28f, len = last ? 0.7f : 0.26f;
            float n = notes[i];
            // The gain rises from 0.6 to 1 over the first 0.2 s, which makes the "wah"; the Min
            // holds it there, as the sine would otherwise swing back down. Only the last note
            // wobbles, by 2 %, while its pitch sags 5 % a second.
            t.Tone(start, len, f => Midi(n) * (last ? 1 + 0.02f * MathF.Sin(f * 40) - f * 0.05f : 1), Wave.Saw, x => Gate(x, 0.03f, len, 0.1f) * (0.6f + 0.4f * MathF.Sin(MathF.Min(x, 0.2f) * 8)), 0.22f);
            t.Tone(start, len, f => Midi(n - 12), Wave.Triangle, x => Gate(x, 0.03f, len, 0.1f), 0.25f);
        }
        return t;
    }

    private static Track RedPacketComing(ArtRandom random)
    {
        var t = new Track(1.7f);
        // A rattle of ten bursts, 35 ms apart and growing from 0.3 to 0.57 in gain, leads into the
        // low hit at 0.36 s.
        for (int i = 0; i < 10; i++) t.Noise(i * 0.035f, 0.06f, _ => 7000, _ => 1200, x => Strike(x, 0.001f, 50), 0.3f + i * 0.03f, random);
        t.Tone(0.36f, 1.2f, f => 110 + 4 * MathF.Sin(f * 20), Wave.Sine, x => Strike(x, 0.003f, 3), 0.6f);
        t.Tone(0.36f, 1.2f, 297, Wave.Sine, x => Strike(x, 0.003f, 4), 0.25f);
        float[] pentatonic = [72, 74, 76, 79, 81, 84, 86, 88];
        for (int i = 0; i < pentatonic.Length; i++) t.Bell(0.4f + i * 0.07f, 0.6f, Midi(pentatonic[i]), 0.32f);
        return t;
    }

    /// <summary>A prize wheel: ticks that speed up, slow down, and a ding.</summary>
    private static Track WheelSpin()
    {
        var t = new Track(2.3f);
        float time = 0;
        for (int i = 0; i < 34; i++)
        {
            // The gap shrinks from 0.09 s at tick 0 to 0.038 s at tick 13, then grows by 5.5 ms a
            // tick from 0.034 s at tick 14.
            float gap = i < 14 ? 0.09f - i * 0.004f : 0.034f + (i - 14) * 0.0055f;
            t.Tone(time, 0.03f, 1800 + (i % 2) * 300, Wave.Triangle, x => Strike(x, 0.0005f, 200), 0.5f);
            time += gap;
        }
        t.Bell(time + 0.05f, 0.6f, Midi(88), 0.5f);
        t.Bell(time + 0.05f, 0.6f, Midi(95), 0.25f);
        return t;
    }

    private static Track Jackpot(ArtRandom random)
    {
        var t = new Track(1.7f);
        float[] fanfare = [67, 72, 76, 79];
        for (int i = 0; i < fanfare.Length; i++)
        {
            // The first three notes start 0.1 s apart and last 0.12 s, so they overlap slightly.
            // The fourth is held for 0.9 s, and the saw chord below joins it at 0.3 s.
            float start = i * 0.1f, len = i == fanfare.Length - 1 ? 0.9f : 0.12f;
            t.Tone(start, len, Midi(fanfare[i]), Wave.Saw, x => Gate(x, 0.01f, len, 0.05f), 0.16f);
            t.Tone(start, len, Midi(fanfare[i] - 12), Wave.Square, x => Gate(x, 0.01f, len, 0.05f), 0.08f);
        }
        foreach (float n in new float[] { 72, 76, 79 }) t.Tone(0.3f, 0.9f, Midi(n), Wave.Saw, x => Gate(x, 0.02f, 0.9f, 0.4f), 0.08f);
        Track coins = CoinShower(random, 0.7f, 8);
        return Mix(t, coins, 0.35f, 0.6f);
    }

    private static Track Reveal(ArtRandom random)
    {
        var t = new Track(1.0f);
        // Both cut-offs climb, so the noise brightens as it swells. It peaks at 0.3 s and is gone
        // by 0.4 s, with the bells entering between the two.
        t.Noise(0, 0.4f, x => 800 + x * 16000, x => 200 + x * 3000, x => Swell(x, 0.3f, 0.4f), 0.6f, random);
        foreach (float n in new float[] { 84, 88, 91, 96 }) t.Bell(0.35f, 0.6f, Midi(n), 0.3f);
        return t;
    }

    private static Track Counter()
    {
        var t = new Track(1.1f);
        // Beeps of 0.03 s every 0.04 s, climbing from 1500 to 2260 Hz. The last ends at 0.79 s,
        // just before the closing bell.
        for (int i = 0; i < 20; i++) t.Tone(i * 0.04f, 0.03f, 1500 + i * 40, Wave.Square, x => Strike(x, 0.0005f, 140), 0.18f);
        t.Bell(0.82f, 0.3f, Midi(91), 0.5f);
        return t;
    }

    private static Track CashRegister(ArtRandom random)
    {
        var t = new Track(1.3f);
        t.Noise(0, 0.05f, _ => 6000, _ => 800, x => Strike(x, 0.0005f, 90), 0.8f, random);
        t.Tone(0.02f, 0.06f, 900, Wave.Square, x => Strike(x, 0.001f, 80), 0.2f);
        t.Bell(0.08f, 0.9f, 2637, 0.55f);
        t.Bell(0.08f, 0.9f, 3520, 0.35f);
        return Mix(t, CoinShower(random, 0.6f, 7), 0.3f, 0.5f);
    }

    private static Track Swoosh(ArtRandom random)
    {
        var t = new Track(0.65f);
        // The low-pass opens from 1500 to 7800 Hz over a fixed 500 Hz floor, and the loudness
        // peaks at 0.18 s, just ahead of the first bell.
        t.Noise(0, 0.45f, x => 1500 + x * 14000, _ => 500, x => Swell(x, 0.18f, 0.45f), 0.5f, random);
        t.Bell(0.2f, 0.4f, Midi(93), 0.22f);
        t.Bell(0.26f, 0.4f, Midi(98), 0.16f);
        return t;
    }

    private static Track RedMerge(ArtRandom random)
    {
        // The blast has to be built before the coins: both draw from the same stream, so swapping
        // them would change both.
        Track pop = MergeBlast(2, random);
        // The coin track is 0.75 s long and starts at 0.12 s, so Mix returns about 0.87 s, longer
        // than the 0.5 s blast.
        return Mix(pop, CoinShower(random, 0.35f, 4), 0.12f, 0.5f);
    }

    /// <summary>An engine revving up: a buzzing saw whose pitch climbs, with exhaust noise; the rush car shifts gear once.</summary>
    private static Track Engine(float seconds, float low, float high, ArtRandom random, bool rush)
    {
        var t = new Track(seconds);
        // Shared by the saw and by the square an octave below, so the two stay locked through the
        // climb and the gear shift.
        Func<float, float> pitch = x =>
        {
            float k = x / seconds;
            // k runs from 0 to 1 over the sound. The plain car reaches the high pitch at k = 0.71
            // and holds it. The rush car with 55 to 230 Hz climbs to about 151 Hz at k = 0.5,
            // drops 60 Hz for the shift, recovers quickly and ends near 230 Hz. Both halves meet
            // at 0.55 of the range, so the dip is the only jump.
            float f = rush && k > 0.5f ? low + (high - low) * (0.55f + (k - 0.5f) * 0.9f) - 60 * MathF.Exp(-(k - 0.5f) * 30) : low + (high - low) * MathF.Min(1, k * (rush ? 1.1f : 1.4f));
            return f * (1 + 0.03f * MathF.Sin(x * 55));
        };
        // Tone adds up phase sample by sample, so the sudden pitch drop bends the wave without
        // breaking it. The gate's length equals the track's, which brings the engine to silence at
        // the end.
        t.Tone(0, seconds, pitch, Wave.Saw, x => Gate(x, 0.05f, seconds, seconds * 0.3f), 0.45f);
        t.Tone(0, seconds, x => pitch(x) * 0.5f, Wave.Square, x => Gate(x, 0.05f, seconds, seconds * 0.3f), 0.3f);
        t.Noise(0, seconds, x => 600 + x / seconds * 2500, _ => 80, x => Gate(x, 0.02f, seconds, seconds * 0.4f), rush ? 0.6f : 0.35f, random);
        // A second rush of air from 45 % of the way to the end; for 1.8 s it starts at 0.81 s and
        // peaks 0.3 s later, after the shift.
        if (rush) t.Noise(seconds * 0.45f, seconds * 0.55f, x => 3000 + x * 4000, _ => 700, x => Swell(x, 0.3f, seconds * 0.55f), 0.5f, random);
        return t;
    }

    private static Track Explosion(ArtRandom random)
    {
        var t = new Track(1.6f);
        // The low-pass sinks from 2620 Hz to about 148 Hz, so the blast opens bright and ends as a
        // rumble.
        t.Noise(0, 1.5f, x => 2500 * MathF.Exp(-x * 3) + 120, _ => 25, x => Strike(x, 0.004f, 2.6f), 1.2f, random);
        t.Tone(0, 1.0f, f => 70 * MathF.Exp(-f * 2) + 28, Wave.Sine, x => Strike(x, 0.003f, 3.5f), 1.0f);
        for (int i = 0; i < 14; i++)
        {
            float start = 0.05f + random.NextFloat() * 0.9f;
            // Crackles start between 0.05 and 0.95 s, so 1 - start stays positive and the later
            // ones are quieter.
            t.Noise(start, 0.03f, _ => 5000, _ => 1500, x => Strike(x, 0.0005f, 120), 0.3f * (1 - start), random);
        }
        return t;
    }

    private static Track Rocks(ArtRandom random, float pitch)
    {
        var t = new Track(1.0f);
        t.Tone(0, 0.4f, f => 90 * pitch * MathF.Exp(-f * 4) + 40, Wave.Sine, x => Strike(x, 0.002f, 9), 0.9f);
        t.Noise(0, 0.5f, x => 1800 * pitch * MathF.Exp(-x * 4) + 200, _ => 60, x => Strike(x, 0.002f, 7), 0.8f, random);
        for (int i = 0; i < 18; i++)
        {
            float start = random.NextFloat() * 0.75f;
            // Each chip is noise in a band from half to twice its own centre of 900 to 3300 Hz, so
            // chips differ in size. A pitch of 0.8 lowers the chips and the moving part of both
            // sweeps, but not the sweeps' constant floors.
            float f = (900 + random.NextFloat() * 2400) * pitch;
            t.Noise(start, 0.05f, _ => f * 2, _ => f * 0.5f, x => Strike(x, 0.0008f, 70), 0.45f * (1 - start), random);
        }
        return t;
    }

    /// <summary>
    /// Layers b over a, delayed by offset seconds and scaled by gain, in a new track long enough
    /// for both; a and b are left unchanged. Neither has been normalised yet, so their recipes'
    /// gains still count in the balance.
    /// </summary>
    private static Track Mix(Track a, Track b, float offset, float gain)
    {
        var result = new Track(Math.Max(a.Seconds, b.Seconds + offset));
        result.MixIn(a, 0, 1);
        result.MixIn(b, offset, gain);
        return result;
    }
}
