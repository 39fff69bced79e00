/*
 * Holds the recipes for seven looping pieces of music and the table that offers them by index. Six
 * recipes build a Score from a Meter and a fixed seed, lay note lines and drum patterns on it,
 * then call Finish to filter, limit and level the mix; Rain mixes filtered noise and short tones
 * straight on a SoundCanvas. All runs none of them itself: it registers each recipe with a name
 * and a length, and SoundCanvas.Later runs it when the samples are needed. A recipe must therefore
 * finish under the name listed in All, or Later throws.
 */
using System.Globalization;
using System.Text;
using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Art.Sounds;

/// <summary>
/// The game's music: short, cheerful loops written out note by note and played by the
/// synthesised instruments, plus the rain loop. Indexed by music code.
/// </summary>
internal static class MusicTracks
{
    /// <summary>Music peaks sit lower than effects, so an effect over the music never clips.</summary>
    public const float PeakDbfs = -6f;

    /// <summary>
    /// A Voice fixes an instrument's tone settings, so a part supplies only pitch, length and seed.
    /// The plucks pass on the seed, which Score raises for each sounding string; the voices below
    /// that take "_" ignore it.
    /// </summary>
    private static readonly Voice Uke = (f, s, seed) => Instruments.Pluck(f, s, 0.5f, 1.1f, seed);
    private static readonly Voice SoftUke = (f, s, seed) => Instruments.Pluck(f, s, 0.32f, 1.4f, seed);
    private static readonly Voice Lead = (f, s, seed) => Instruments.Pluck(f, s, 0.8f, 0.9f, seed);
    private static readonly Voice Marimba = (f, s, _) => Instruments.Mallet(f, s, 0.7f);
    private static readonly Voice Celesta = (f, s, _) => Instruments.Bell(f, s, 1.6f);
    private static readonly Voice EPiano = (f, s, _) => Instruments.Keys(f, s, 1.1f);
    private static readonly Voice ShortKeys = (f, s, _) => Instruments.Keys(f, s, 0.45f);
    private static readonly Voice RoundBass = (f, s, _) => Instruments.Bass(f, s, 0.7f);
    private static readonly Voice LongBass = (f, s, _) => Instruments.Bass(f, s, 3.2f);
    private static readonly Voice SoftPad = (f, s, _) => Instruments.Pad(f, s);

    /// <summary>
    /// Beat positions inside a bar of four. Score.Pattern adds the bar's start, so 2.5 in the
    /// second bar lands on beat 6.5.
    /// </summary>
    private static readonly float[] EveryEighth = [0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f];
    private static readonly float[] Offbeats = [0.5f, 1.5f, 2.5f, 3.5f];

    /// <summary>
    /// Tempo, then length in beats: 32 beats at 120 a minute last 16 seconds. All and the recipe
    /// read the same Meter, which keeps the promised length and the rendered one equal. A change of
    /// the beat count also needs parts rewritten, because Score.Part throws unless a line fills the
    /// piece.
    /// </summary>
    private static readonly Meter SunnyStreetMeter = new(120f, 32f);
    private static readonly Meter LemonSkipMeter = new(132f, 32f);
    private static readonly Meter EveningBreezeMeter = new(72f, 16f);
    private static readonly Meter OfficeHoursMeter = new(128f, 32f);
    private static readonly Meter FrontPorchMeter = new(96f, 24f);
    private static readonly Meter CurtainCallMeter = new(76f, 16f);
    /// <summary>
    /// Shared by All and Rain for the same reason as the meters: the deferred clip and the canvas
    /// must have equal lengths.
    /// </summary>
    private const float RainSeconds = 8f;

    /// <summary>
    /// Every track, indexed by music code, as clips of known length made on first use (the game
    /// reads only their lengths; the samples are made for a sound device).
    /// </summary>
    public static SoundClip[] All() =>
    [
        SoundCanvas.Later("music-sunny-street", SunnyStreetMeter.Seconds, SunnyStreet),
        SoundCanvas.Later("music-lemon-skip", LemonSkipMeter.Seconds, LemonSkip),
        SoundCanvas.Later("music-evening-breeze", EveningBreezeMeter.Seconds, EveningBreeze),
        SoundCanvas.Later("music-office-hours", OfficeHoursMeter.Seconds, OfficeHours),
        SoundCanvas.Later("music-front-porch", FrontPorchMeter.Seconds, FrontPorch),
        SoundCanvas.Later("music-curtain-call", CurtainCallMeter.Seconds, CurtainCall),
        SoundCanvas.Later("music-rain", RainSeconds, Rain),
    ];

    /// <summary>Music 0: the sunny selling-day tune — strummed ukulele, a plucked melody, shaker.</summary>
    public static SoundClip SunnyStreet()
    {
        // The seed drives the small shifts in timing and level. Parts draw from one sequence in
        // call order, so adding, removing or moving a part changes the feel of those after it.
        var score = new Score(SunnyStreetMeter, seed: 100);
        // Pitches run from low to high: Score strums them in written order, and IslandStrum takes
        // the last three as the top strings.
        const string c = "C4+E4+G4+C5", am = "A3+C4+E4+A4", f = "A3+C4+F4+A4", g = "B3+D4+G4+B4";
        // Sixteen half bars of two beats make the 32 beats of the meter. The seventh bar is split
        // between f and g, matching the bass line's move from F2 to G2 there.
        var (downs, ups) = IslandStrum(c, c, am, am, f, f, g, g, c, c, am, am, f, g, c, c);
        // With 12 ms between strings, the fourth string of a chord starts 36 ms after the first.
        score.Part(downs, Uke, 0.33f, ring: 1.4f, strum: 0.012f);
        score.Part(ups, Uke, 0.2f, ring: 1.2f, strum: 0.008f);
        // Bar lines are skipped by the parser and only help the eye; the check is on the total.
        // Closing rests such as "-:2" count towards it, so they can't be dropped.
        score.Part(
            "E5:1 G5:.5 A5:.5 G5:1 E5:1 | C5:1 E5:.5 D5:.5 C5:1 A4:1 | F5:1 A5:.5 G5:.5 F5:1 C5:1 | D5:1.5 E5:.5 D5:1 -:1 | "
            + "E5:1 G5:.5 A5:.5 C6:1 A5:1 | G5:1 E5:.5 D5:.5 C5:1 E5:1 | F5:.5 E5:.5 D5:1 B4:.5 C5:.5 D5:1 | C5:2 -:2",
            Lead, 0.85f, ring: 1.6f);
        score.Part(
            "C3:1 G2:1 C3:1 G2:1 | A2:1 E2:1 A2:1 E2:1 | F2:1 C3:1 F2:1 C3:1 | G2:1 D3:1 G2:1 D3:1 | "
            + "C3:1 G2:1 C3:1 G2:1 | A2:1 E2:1 A2:1 E2:1 | F2:1 C3:1 G2:1 D3:1 | C3:1 G2:1 C3:2",
            RoundBass, 0.34f, ring: 1.2f);
        // The shaker is louder between the beats than on them (0.16 against 0.07), hence two
        // patterns instead of one with eight hits.
        score.Pattern(4f, Offbeats, Instruments.Shaker, 0.16f);
        score.Pattern(4f, [0f, 1f, 2f, 3f], Instruments.Shaker, 0.07f);
        // Pattern hands a seed to its hit function; Kick takes none, so the lambda drops it.
        score.Pattern(4f, [0f, 2f], _ => Instruments.Kick(), 0.2f);
        return score.Finish("music-sunny-street", PeakDbfs, lowPassHz: 9000f);
    }

    /// <summary>Music 1: the bouncy selling-day tune — marimba over offbeat plucks and a light beat.</summary>
    public static SoundClip LemonSkip()
    {
        var score = new Score(LemonSkipMeter, seed: 101);
        score.Part(
            "D5:.5 G5:.5 B5:.5 G5:.5 A5:1 G5:1 | E5:.5 G5:.5 B5:.5 G5:.5 A5:.5 G5:.5 E5:1 | C5:.5 E5:.5 G5:.5 E5:.5 G5:1 E5:1 | "
            + "F#5:.5 E5:.5 D5:.5 E5:.5 F#5:1 A5:1 | B5:.5 A5:.5 G5:.5 A5:.5 B5:1 D6:1 | B5:.5 G5:.5 E5:.5 G5:.5 B5:1 G5:1 | "
            + "E5:.5 G5:.5 C6:1 D6:.5 C6:.5 A5:1 | G5:1.5 D5:.5 G5:1 -:1",
            Marimba, 0.55f, ring: 1.5f);
        const string g = "D4+G4+B4", em = "E4+G4+B4", c = "E4+G4+C5", d = "D4+F#4+A4";
        // A ring below 1 keeps the chords clipped: half a beat at this tempo is 0.227 s, and 0.6
        // of that asks for about 0.136 s.
        score.Part(Offbeat(g, g, em, em, c, c, d, d, g, g, em, em, c, d, g, g), Uke, 0.24f, ring: 0.6f, strum: 0.006f);
        score.Part(
            "G2:1 D3:1 G2:.5 G2:.5 D3:1 | E2:1 B2:1 E2:.5 E2:.5 B2:1 | C3:1 G2:1 C3:.5 C3:.5 G2:1 | D3:1 A2:1 D3:.5 D3:.5 A2:1 | "
            + "G2:1 D3:1 G2:.5 G2:.5 D3:1 | E2:1 B2:1 E2:.5 E2:.5 B2:1 | C3:1 G2:1 D3:1 A2:1 | G2:1 D3:1 G2:2",
            RoundBass, 0.42f, ring: 1f);
        // Kick, rim and hat share out the eight half beats of a bar, with no two on the same one.
        score.Pattern(4f, [0f, 2f], _ => Instruments.Kick(), 0.4f);
        score.Pattern(4f, [1f, 3f], Instruments.Rim, 0.22f);
        score.Pattern(4f, Offbeats, Instruments.Hat, 0.12f);
        return score.Finish("music-lemon-skip", PeakDbfs, lowPassHz: 10000f);
    }

    /// <summary>Music 2: a relaxed evening tune — soft chords, a slow arpeggio and a bell melody.</summary>
    public static SoundClip EveningBreeze()
    {
        var score = new Score(EveningBreezeMeter, seed: 102);
        // Each chord is asked to last 4.6 beats of its 4, so it overlaps the next by about half a
        // second, and the last one overlaps the loop's start.
        score.Part("F3+A3+C4+E4:4 D3+F3+A3+C4:4 Bb2+D3+F3+A3:4 C3+E3+G3+Bb3:4", SoftPad, 0.11f, ring: 1.15f);
        // Notes half a beat apart ring for 1.25 beats, so up to three sound together and the
        // arpeggio blurs into a chord.
        score.Part(
            "F4:.5 A4:.5 C5:.5 E5:.5 C5:.5 A4:.5 F4:.5 C4:.5 | D4:.5 F4:.5 A4:.5 C5:.5 A4:.5 F4:.5 D4:.5 A3:.5 | "
            + "Bb3:.5 D4:.5 F4:.5 A4:.5 F4:.5 D4:.5 Bb3:.5 F3:.5 | C4:.5 E4:.5 G4:.5 Bb4:.5 G4:.5 E4:.5 C4:.5 G3:.5",
            SoftUke, 0.2f, ring: 2.5f);
        score.Part("A5:1.5 G5:.5 F5:1 C5:1 | D5:2 F5:1 E5:1 | D5:1.5 C5:.5 Bb4:1 D5:1 | C5:3 -:1", Celesta, 0.36f, ring: 1.6f);
        score.Part("F2:4 D2:4 Bb1:4 C2:4", LongBass, 0.5f);
        score.Pattern(4f, EveryEighth, Instruments.Shaker, 0.045f);
        score.Pattern(4f, [1f, 3f], Instruments.Rim, 0.07f);
        return score.Finish("music-evening-breeze", PeakDbfs, lowPassHz: 6500f);
    }

    /// <summary>Music 3: the manager screen's theme — electric piano over a walking bass.</summary>
    public static SoundClip OfficeHours()
    {
        var score = new Score(OfficeHoursMeter, seed: 103);
        score.Part(
            "F5:.5 D5:.5 F5:.5 G5:.5 F5:1 D5:1 | D5:.5 Bb4:.5 D5:.5 F5:.5 G5:1.5 -:.5 | Eb5:.5 G5:.5 Bb5:.5 G5:.5 F5:1 Eb5:1 | "
            + "C5:.5 D5:.5 Eb5:.5 F5:.5 A5:1 F5:1 | F5:.5 Bb5:.5 A5:.5 G5:.5 F5:1 D5:1 | G5:.5 F5:.5 D5:.5 Bb4:.5 D5:1 G5:1 | "
            + "Eb5:.5 D5:.5 C5:1 C5:.5 D5:.5 Eb5:.5 A4:.5 | Bb4:2 -:2",
            EPiano, 0.5f, ring: 1.3f);
        const string bb = "D4+F4+Bb4", gm = "D4+G4+Bb4", cm = "Eb4+G4+C5", f7 = "Eb4+F4+A4";
        var comp = new StringBuilder();
        // Six bars with one chord each, struck at beats 0, 1.5 and 3. The trailing space separates
        // the tokens of one bar from the next.
        foreach (var chord in new[] { bb, gm, cm, f7, bb, gm })
        {
            comp.Append(CultureInfo.InvariantCulture, $"{chord}:1.5 {chord}:1.5 {chord}:1 ");
        }
        // The last two bars stand outside the loop because the seventh changes chord halfway: 1.5
        // + .5 beats of cm, then two of f7. With the closing bar they bring 24 beats up to 32.
        comp.Append(CultureInfo.InvariantCulture, $"{cm}:1.5 {cm}:.5 {f7}:1 {f7}:1 {bb}:1.5 {bb}:1.5 {bb}:1");
        score.Part(comp.ToString(), ShortKeys, 0.17f, ring: 0.45f, strum: 0.004f);
        score.Part(
            "Bb2:1 D3:1 F3:1 D3:1 | G2:1 Bb2:1 D3:1 Bb2:1 | C3:1 Eb3:1 G3:1 Eb3:1 | F2:1 A2:1 C3:1 A2:1 | "
            + "Bb2:1 D3:1 F3:1 D3:1 | G2:1 Bb2:1 D3:1 Bb2:1 | C3:1 Eb3:1 F2:1 A2:1 | Bb2:1 F2:1 Bb2:2",
            RoundBass, 0.55f, ring: 1f);
        score.Pattern(4f, [0f, 2f], _ => Instruments.Kick(), 0.4f);
        score.Pattern(4f, [1f, 3f], Instruments.Rim, 0.2f);
        score.Pattern(4f, Offbeats, Instruments.Hat, 0.11f);
        return score.Finish("music-office-hours", PeakDbfs, lowPassHz: 9000f);
    }

    /// <summary>Music 4: the start menu's gentle waltz — celesta over plucked chords.</summary>
    public static SoundClip FrontPorch()
    {
        var score = new Score(FrontPorchMeter, seed: 104);
        score.Part(
            "F#5:2 A5:1 | B5:2 A5:.5 G5:.5 | E5:2 C#5:1 | D5:3 | D5:1 F#5:1 B5:1 | A5:1.5 G5:.5 F#5:1 | E5:1 G5:1 C#5:1 | D5:2 -:1",
            Celesta, 0.42f, ring: 1.3f);
        const string d = "F#4+A4+D5", g = "G4+B4+D5", a = "E4+A4+C#5", bm = "F#4+B4+D5";
        var chords = new StringBuilder();
        // Eight bars of three beats fill the 24-beat meter. The opening rest leaves the first beat
        // to the bass note.
        foreach (var chord in new[] { d, g, a, d, bm, g, a, d })
        {
            chords.Append(CultureInfo.InvariantCulture, $"-:1 {chord}:1 {chord}:1 ");
        }
        score.Part(chords.ToString(), Uke, 0.18f, ring: 1f, strum: 0.01f);
        // Written for the whole bar but rung for half of it, so a bass note fades out of the way
        // after 1.5 beats.
        score.Part("D3:3 G2:3 A2:3 D3:3 B2:3 G2:3 A2:3 D3:3", RoundBass, 0.55f, ring: 0.5f);
        // The bar length of 3 must match the waltz; with 4 the accent would drift against the
        // chords.
        score.Pattern(3f, [0f], Instruments.Shaker, 0.06f);
        score.Pattern(3f, [1f, 2f], Instruments.Shaker, 0.035f);
        return score.Finish("music-front-porch", PeakDbfs, lowPassHz: 8000f);
    }

    /// <summary>Music 5: a warm closing tune for the end of the game — pads, bells and a soft arpeggio.</summary>
    public static SoundClip CurtainCall()
    {
        var score = new Score(CurtainCallMeter, seed: 105);
        score.Part("C3+G3+C4+E4:4 B2+G3+B3+D4:4 A2+E3+A3+C4:4 F2+C3+F3+A3:4", SoftPad, 0.1f, ring: 1.15f);
        // There is no closing rest here: the last D5 starts on beat 15 and rings 1.5 beats, so it
        // carries half a beat over the loop's start.
        score.Part("E5:1 G5:1 C6:2 | B5:1 A5:.5 G5:.5 D5:2 | C5:1 E5:1 A5:2 | G5:1 F5:1 E5:1 D5:1", Celesta, 0.42f, ring: 1.5f);
        score.Part(
            "C4:.5 G4:.5 E4:.5 G4:.5 C5:.5 G4:.5 E4:.5 G4:.5 | B3:.5 G4:.5 D4:.5 G4:.5 B4:.5 G4:.5 D4:.5 G4:.5 | "
            + "A3:.5 E4:.5 C4:.5 E4:.5 A4:.5 E4:.5 C4:.5 E4:.5 | F3:.5 C4:.5 A3:.5 C4:.5 F4:.5 C4:.5 A3:.5 C4:.5",
            SoftUke, 0.17f, ring: 2f);
        score.Part("C2:4 B1:4 A1:4 F1:4", LongBass, 0.5f);
        return score.Finish("music-curtain-call", PeakDbfs, lowPassHz: 7000f);
    }

    /// <summary>Music 6: steady rain — a soft rush, a little sizzle, distant rumble and scattered drops.</summary>
    public static SoundClip Rain()
    {
        const float seconds = RainSeconds;
        // Looping matters twice: sounds past the end wrap to the start, and the filters begin in
        // the state they end in.
        var mix = new SoundCanvas(seconds, loops: true);

        // Each layer is filtered on its own canvas before it joins the mix, since a filter works
        // on a whole canvas. The different seeds keep the three noises from being copies of one
        // another.
        var rush = Layer(seconds, seed: 61);
        // Two passes of the one-pole filter cut the highs more steeply than one.
        rush.LowPass(1300f);
        rush.LowPass(1300f);
        mix.Add(rush.Samples, 0f, 1f);

        var sizzle = Layer(seconds, seed: 62);
        sizzle.HighPass(5000f);
        mix.Add(sizzle.Samples, 0f, 0.05f);

        var rumble = Layer(seconds, seed: 63);
        rumble.LowPass(140f);
        rumble.LowPass(140f);
        // So little of the noise is left below 140 Hz that this layer needs a gain above 1, while
        // the sizzle keeps most of its strength and gets 0.05.
        mix.Add(rumble.Samples, 0f, 2.2f);

        // Drops on leaves and the stand's roof; their tails fold round the loop's end.
        var drops = new RandomSource(64);
        // Sixteen drops a second over 8 seconds make 128. The order of the draws inside the loop
        // is part of the sound: one more draw shifts all later drops.
        for (var i = 0; i < (int)(seconds * 16); i++)
        {
            var at = drops.Range(0f, seconds);
            // The smaller share of drops is lower, longer and louder than the rest.
            if (drops.Value < 0.8f)
            {
                var f = drops.Range(1800f, 3800f);
                // The pitch rises as it sounds: a drop starting at 2000 Hz ends at 2700 Hz.
                var plip = Instruments.Tone(Waveform.Sine, f, 0.03f, endFrequency: f * 1.35f);
                // The decay has to shape the samples before Add, which sums their values into the
                // mix.
                Instruments.Decay(plip, 0.007f);
                mix.Add(plip, at, drops.Range(0.03f, 0.1f));
            }
            else
            {
                var f = drops.Range(550f, 900f);
                var plop = Instruments.Tone(Waveform.Sine, f, 0.06f, endFrequency: f * 1.6f);
                Instruments.Decay(plop, 0.016f);
                mix.Add(plop, at, drops.Range(0.06f, 0.14f));
            }
        }
        // The high-pass comes before the levelling because it can change the peak. After it the
        // loudest sample sits at about 0.5 of full scale.
        mix.HighPass(25f);
        mix.NormalisePeak(PeakDbfs);
        return mix.ToClip("music-rain");
    }

    /// <summary>
    /// The island strum, chord per half bar: down, down, up on the first half; up, down, up on
    /// the second. Returns the down strokes and the (lighter, top-three-string) up strokes.
    /// </summary>
    private static (string Downs, string Ups) IslandStrum(params string[] halfBarChords)
    {
        // Both lines get two beats per chord, rests included, so they stay aligned and each passes
        // the length check of Score.Part.
        var downs = new StringBuilder();
        var ups = new StringBuilder();
        for (var i = 0; i < halfBarChords.Length; i++)
        {
            var chord = halfBarChords[i];
            // Reversing also sets the stroke's direction: "C4+E4+G4+C5" becomes "C5+G4+E4",
            // strummed from the highest string down.
            var top = string.Join('+', chord.Split('+').Reverse().Take(3));
            // An even index is a bar's first half, so the list must start on a bar. Over one bar
            // the downs fall on beats 0, 1 and 3 and the ups on 1.5, 2.5 and 3.5; beat 2 stays
            // empty.
            if (i % 2 == 0)
            {
                downs.Append(CultureInfo.InvariantCulture, $"{chord}:1 {chord}:1 ");
                ups.Append(CultureInfo.InvariantCulture, $"-:1.5 {top}:.5 ");
            }
            else
            {
                downs.Append(CultureInfo.InvariantCulture, $"-:1 {chord}:1 ");
                ups.Append(CultureInfo.InvariantCulture, $"-:.5 {top}:1 {top}:.5 ");
            }
        }
        return (downs.ToString(), ups.ToString());
    }

    /// <summary>Chords on every offbeat, one chord per half bar.</summary>
    private static string Offbeat(params string[] halfBarChords)
    {
        var line = new StringBuilder();
        foreach (var chord in halfBarChords)
        {
            // Four half-beat tokens make two beats, with the chord at 0.5 and 1.5.
            line.Append(CultureInfo.InvariantCulture, $"-:.5 {chord}:.5 -:.5 {chord}:.5 ");
        }
        return line.ToString();
    }

    /// <summary>
    /// Gives the caller a new looping canvas filled end to end with noise at full gain, to filter
    /// freely without touching the mix.
    /// </summary>
    private static SoundCanvas Layer(float seconds, int seed)
    {
        var layer = new SoundCanvas(seconds, loops: true);
        layer.Add(Instruments.Noise(seconds, seed), 0f, 1f);
        return layer;
    }
}
