namespace DungeonDrift.Presentation.Audio;

/// <summary>
/// A tiny step sequencer. Each track is a pattern of steps separated by spaces: a note name ("A3"), several
/// notes sounding together ("A3+C4+E4"), "x" for a hit of an unpitched instrument, "-" to hold the note before,
/// "." for silence; "|" marks bars for the reader and is skipped. The tune loops seamlessly at its length.
/// </summary>
/// <remarks>
/// Rendering is built for start-up speed: a note that comes back at the same pitch and length sounds the same,
/// so each is rendered once, side by side with the others, and then laid in place wherever it occurs; a track
/// that repeats a shorter figure (a drum bar) is worked as that figure.
/// </remarks>
public sealed class Tune(float bpm, int stepsPerBeat = 2)
{
    // a shaped track is worked with this much room for its echoes and last notes to ring out
    const float TailSeconds = 2f;

    readonly List<Part> _tracks = new();

    public float StepSeconds => 60f / bpm / stepsPerBeat;

    /// <param name="pattern"></param>

    /// <param name="instrument"></param>
    /// <param name="gain"></param>    /// <param name="shape">Work on the track's own buffer before it is mixed, such as a filter.</param>
    public Tune Track(string pattern, Instrument instrument, float gain = 1f, Action<SoundBuffer>? shape = null)
    {
        _tracks.Add(new Part(Steps(pattern), instrument, gain, shape));
        return this;
    }

    public SoundBuffer Render()
    {
        var steps = _tracks.Max(t => t.Steps.Count);
        var length = steps * StepSeconds;
        var jobs = _tracks.SelectMany(t => Enumerable.Range(0, t.Distinct.Length).Select(i => (track: t, i))).ToArray();
        Parallel.For(0, jobs.Length, j => jobs[j].track.Sound(jobs[j].i, StepSeconds));
        var shaped = _tracks.Where(t => t.Shape != null).ToArray();
        var figures = new SoundBuffer[shaped.Length];
        Parallel.For(0, shaped.Length, i => figures[i] = shaped[i].Figure(StepSeconds, TailSeconds));

        var mix = new SoundBuffer(length);
        foreach (var track in _tracks)
        {
            var figure = track.Shape == null ? null : figures[Array.IndexOf(shaped, track)];
            for (var start = 0; start < steps; start += track.Period)
            {
                var at = start * StepSeconds;
                if (figure != null) mix.MixLooped(figure, at, track.Gain);
                else track.LayNotes(mix, at, StepSeconds);
            }
        }
        return mix;
    }

    static List<string> Steps(string pattern) =>
        pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").ToList();

    sealed class Part
    {
        readonly SoundBuffer[] _sounded;

        public Part(List<string> steps, Instrument instrument, float gain, Action<SoundBuffer>? shape)
        {
            (Steps, Instrument, Gain, Shape) = (steps, instrument, gain, shape);
            Period = ShortestFigure(steps);
            Notes = NotesOf(steps, Period).ToArray();
            Distinct = Notes.Select(n => (n.hz, n.held)).Distinct().ToArray();
            _sounded = new SoundBuffer[Distinct.Length];
        }

        public List<string> Steps { get; }
        public Instrument Instrument { get; }
        public float Gain { get; }
        public Action<SoundBuffer>? Shape { get; }
        public int Period { get; }
        public (int step, float hz, int held)[] Notes { get; }
        public (float hz, int held)[] Distinct { get; }

        public void Sound(int i, float stepSeconds)
        {
            var tones = Instrument(Distinct[i].hz, Distinct[i].held * stepSeconds).ToList();
            _sounded[i] = new SoundBuffer(tones.Max(t => t.Delay + t.TotalSeconds)).Add(tones);
        }

        /// <summary>Lays every note into the tune's loop, with the track's gain.</summary>
        public void LayNotes(SoundBuffer loop, float at, float stepSeconds)
        {
            foreach (var (step, hz, held) in Notes)
                loop.MixLooped(SoundOf(hz, held), at + step * stepSeconds, Gain);
        }

        SoundBuffer SoundOf(float hz, int held) => _sounded[Array.IndexOf(Distinct, (hz, held))];

        // one figure of the track with its tail, shaped; the shape works on the figure's own buffer
        public SoundBuffer Figure(float stepSeconds, float tailSeconds)
        {
            var figure = new SoundBuffer(Period * stepSeconds + tailSeconds);
            foreach (var (step, hz, held) in Notes) figure.Mix(SoundOf(hz, held), step * stepSeconds);
            Shape!(figure);
            return figure;
        }

        // the shortest figure the pattern repeats; a figure that opens by holding a note cannot stand alone
        static int ShortestFigure(List<string> steps)
        {
            if (steps[0] == "-") return steps.Count;
            for (var p = 1; p < steps.Count; p++)
            {
                if (steps.Count % p != 0) continue;
                var repeats = true;
                for (var i = p; i < steps.Count && repeats; i++) repeats = steps[i] == steps[i % p];
                if (repeats) return p;
            }
            return steps.Count;
        }

        static IEnumerable<(int step, float hz, int held)> NotesOf(List<string> steps, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var token = steps[i];
                if (token is "-" or ".") continue;
                var held = 1;
                while (i + held < count && steps[i + held] == "-") held++;
                if (token == "x")
                {
                    yield return (i, 0f, held);
                    continue;
                }
                foreach (var name in token.Split('+')) yield return (i, Note.Hz(name), held);
            }
        }
    }
}
