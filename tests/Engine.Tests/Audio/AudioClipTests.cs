/*
 * Pins down when the samples of a clip built with AudioClip.Later come to exist. Maker is a slow
 * generator that counts its runs, so the tests can tell one making from several, whether a reader
 * forces it or StartMaking hands it to the thread pool. A clip built straight from samples is
 * ready at once and keeps the very array it was given.
 */
using Engine.Audio;

namespace Engine.Tests;

public class AudioClipTests
{
    sealed class Maker
    {
        int _runs;
        public int Runs => _runs;

        public AudioClip Make()
        {
            // Counted atomically, since a clip that was wrongly made twice could run this on two
            // threads, and a lost increment would hide it.
            Interlocked.Increment(ref _runs);
            // long enough that the callers below overlap the making
            Thread.Sleep(20);
            return new AudioClip("hum", new float[22050], 22050);
        }
    }

    [Fact]
    public void AClipMadeLaterIsMadeOnceOnTheSpotByTheFirstThatNeedsIt()
    {
        var maker = new Maker();
        var clip = AudioClip.Later(maker.Make);

        Assert.False(clip.IsReady);
        Assert.Equal(0, maker.Runs);
        // Asking for the length forces the making: 22050 samples at 22050 a second last 1 second.
        Assert.Equal(1f, clip.Length);
        Assert.True(clip.IsReady);
        Assert.Equal(("hum", 22050, 22050), (clip.Name, clip.SampleRate, clip.Samples.Length));
        Assert.Equal(1, maker.Runs);
    }

    [Fact]
    public void StartMakingMakesTheClipOnTheThreadPoolOnceWhoeverElseAsks()
    {
        var maker = new Maker();
        var clip = AudioClip.Later(maker.Make);

        clip.StartMaking();
        clip.StartMaking();
        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => clip.Samples.Length)).ToArray();

        Assert.All(readers, r => Assert.Equal(22050, r.Result));
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(5)));
        Assert.Equal(1, maker.Runs);
    }

    [Fact]
    public void AClipOfGivenSamplesIsReadyAndStartMakingLeavesItAlone()
    {
        var samples = new float[] { 0, 0.5f, -0.5f };
        var clip = new AudioClip("click", samples);

        clip.StartMaking();

        Assert.True(clip.IsReady);
        Assert.Same(samples, clip.Samples);
        // No rate was passed, so the constructor's default applies.
        Assert.Equal(44100, clip.SampleRate);
    }
}
