using Sunstand.Engine.Audio;

namespace Sunstand.Game.Art.Sounds;

/// <summary>
/// A mono buffer that synthesised parts are laid into at given times. A looping canvas folds
/// anything that rings past its end back to the start, so a track's last notes overlap its
/// first ones and the loop has no seam.
/// </summary>
internal sealed class SoundCanvas
{
    public const int Rate = Synth.SampleRate;

    private readonly float[] _samples;

    public SoundCanvas(float seconds, bool loops)
    {
        _samples = new float[FramesFor(seconds)];
        Loops = loops;
    }

    public bool Loops { get; }

    /// <summary>The frames of a canvas of this many seconds.</summary>
    public static int FramesFor(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>
    /// A clip of a canvas this long, made by <paramref name="make"/> when its samples are first
    /// needed; a clip made under another name or length throws there.
    /// </summary>
    public static SoundClip Later(string name, float seconds, Func<SoundClip> make) =>
        SoundClip.Deferred(name, FramesFor(seconds), () =>
        {
            var clip = make();
            if (clip.Name != name)
            {
                throw new InvalidOperationException($"The recipe of '{name}' made '{clip.Name}'.");
            }
            return clip.Samples.ToArray();
        }, Rate);

    public Span<float> Samples => _samples;

    public void Add(ReadOnlySpan<float> source, float atSeconds, float gain = 1f)
    {
        var start = (int)MathF.Round(atSeconds * Rate);
        for (var i = 0; i < source.Length; i++)
        {
            var at = start + i;
            if (at < 0 || at >= _samples.Length)
            {
                if (!Loops)
                {
                    continue;
                }
                at = ((at % _samples.Length) + _samples.Length) % _samples.Length;
            }
            _samples[at] += source[i] * gain;
        }
    }

    /// <summary>One-pole low-pass: softens harsh waveforms and noise.</summary>
    public void LowPass(float cutoffHz) => Filter(cutoffHz, highPass: false);

    /// <summary>One-pole high-pass: keeps the hiss of noise, takes away rumble and any offset.</summary>
    public void HighPass(float cutoffHz) => Filter(cutoffHz, highPass: true);

    /// <summary>Low-pass whose cutoff follows a curve over the clip (0..1 → Hz); a whoosh sweeps it.</summary>
    public void SweptLowPass(Func<float, float> cutoffAt)
    {
        var y = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            var a = Coefficient(cutoffAt(i / (float)_samples.Length));
            y += a * (_samples[i] - y);
            _samples[i] = y;
        }
    }

    /// <summary>Scales the whole canvas so its loudest sample sits at the given level (dBFS, e.g. −3).</summary>
    public void NormalisePeak(float dbfs)
    {
        var peak = 0f;
        foreach (var s in _samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak < 1e-6f)
        {
            return;
        }
        var gain = MathF.Pow(10f, dbfs / 20f) / peak;
        for (var i = 0; i < _samples.Length; i++)
        {
            _samples[i] *= gain;
        }
    }

    /// <summary>
    /// Rounds off the few loudest peaks (strums and drums landing together) so the whole piece
    /// can sit louder: the canvas is brought to full scale, and anything above the knee (a
    /// fraction of full scale) bends smoothly towards full scale instead of rising straight.
    /// </summary>
    public void SoftLimit(float knee)
    {
        NormalisePeak(0f);
        var room = 1f - knee;
        for (var i = 0; i < _samples.Length; i++)
        {
            var x = _samples[i];
            var a = MathF.Abs(x);
            if (a > knee)
            {
                _samples[i] = MathF.CopySign(knee + (room * MathF.Tanh((a - knee) / room)), x);
            }
        }
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public void FadeEdges(float seconds = 0.004f)
    {
        var n = Math.Min(_samples.Length / 2, (int)(seconds * Rate));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            _samples[i] *= g;
            _samples[_samples.Length - 1 - i] *= g;
        }
    }

    public SoundClip ToClip(string name) => new(name, (float[])_samples.Clone(), Rate);

    private void Filter(float cutoffHz, bool highPass)
    {
        var a = Coefficient(cutoffHz);
        var y = 0f;
        // A loop runs the filter twice so its state at the start is the state at the end.
        var passes = Loops ? 2 : 1;
        var input = Loops ? (float[])_samples.Clone() : _samples;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < input.Length; i++)
            {
                y += a * (input[i] - y);
                if (pass == passes - 1)
                {
                    _samples[i] = highPass ? input[i] - y : y;
                }
            }
        }
    }

    private static float Coefficient(float cutoffHz) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, Rate * 0.45f) / Rate);
}
