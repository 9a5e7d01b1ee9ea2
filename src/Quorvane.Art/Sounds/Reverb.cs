namespace Quorvane.Art.Sounds;

/// <summary>One channel of a soft hall: damped echoes of unrelated lengths side by side, then smeared by all-pass stages.</summary>
internal sealed class Reverb
{
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;

    // Keeps the dying tail out of the range in which floats become slow.
    private const float Floor = 1e-12f;

    private readonly Line[] _echoes;
    private readonly Line[] _diffusers;

    /// <param name="seconds">How long the tail takes to fall by 60 dB.</param>
    /// <param name="stretch">Scales the echoes; the two channels differ in it, which makes the room wide.</param>
    public Reverb(float seconds, float stretch)
    {
        float[] echoes = [0.0297f, 0.0341f, 0.0379f, 0.0419f, 0.0463f, 0.0523f];
        float[] diffusers = [0.0123f, 0.0071f, 0.0029f];
        _echoes = Array.ConvertAll(echoes, delay => new Line(delay * stretch, MathF.Pow(0.001f, delay * stretch / seconds)));
        _diffusers = Array.ConvertAll(diffusers, delay => new Line(delay * stretch, Diffusion));
    }

    /// <summary>Adds the room's answer to the wave, carrying on from the last call.</summary>
    public void AddTo(Span<float> wave, float amount)
    {
        var scale = amount / _echoes.Length;
        foreach (ref var sample in wave)
        {
            var wet = 0f;
            foreach (var echo in _echoes)
                wet += echo.Echo(sample + Floor);
            foreach (var diffuser in _diffusers)
                wet = diffuser.Diffuse(wet);
            sample += wet * scale;
        }
    }

    private sealed class Line(float seconds, float feedback)
    {
        private readonly float[] _past = new float[Envelope.Frames(seconds)];
        private int _at;
        private float _dulled;

        public float Echo(float input)
        {
            _dulled += Brightness * (_past[_at] - _dulled);
            Push(input + _dulled * feedback);
            return _dulled;
        }

        public float Diffuse(float input)
        {
            var delayed = _past[_at];
            var fed = input + delayed * feedback;
            Push(fed);
            return delayed - fed * feedback;
        }

        private void Push(float value)
        {
            _past[_at] = value;
            if (++_at == _past.Length)
                _at = 0;
        }
    }
}
