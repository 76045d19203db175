/*
 * Feeds generated settings content to JsonSettingsStore.Read and compares the outcome with a
 * simple model. Each generated entry carries the value the store should hold, Document turns a
 * list of entries into JSON bytes, and the first test checks the store and the count of dropped
 * entries against that list. The second test spoils the bytes and accepts either a normal return
 * or one of two exception types.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using CsCheck;
using Engine.Platform;

namespace Engine.Tests;

/// <summary>
/// settings.json against generated content: every good key of a readable file is kept with its last good value,
/// every bad one is named, and nothing else (cut or random bytes) throws anything but a verdict on the file.
/// </summary>
public class SettingsFileProperties
{
    const int Cases = 10_000;

    // a few names, so that keys repeat; some need escaping in JSON
    static readonly Gen<string> Key = Gen.OneOf("Level1Stars", "ADS_GAME_ID", "AUDIO_MUSIC", "Naïve \"key\"", "", "Level\n2");

    /// <summary>One entry: its key, how to write its value, and the value the store must then hold (null for a bad one).</summary>
    sealed record Entry(string Key, Action<Utf8JsonWriter> Write, object? Good);

    /// <summary>
    /// Whole doubles are filtered out because they could be written as integers and read as good.
    /// The long ranges begin one past the int limits. Integers mix in the extremes and 0, which
    /// random draws would seldom hit.
    /// </summary>
    static readonly Gen<Entry> AnyEntry = Gen.SelectMany(Key, key => Gen.OneOf(
        Gen.Frequency((4, Gen.Int), (1, Gen.OneOf(int.MinValue, int.MaxValue, 0))).Select(n => new Entry(key, w => w.WriteNumber(key, n), n)),
        Gen.String.Select(text => new Entry(key, w => w.WriteString(key, text), text)),
        Gen.Double.Where(d => double.IsFinite(d) && d != Math.Floor(d)).Select(d => new Entry(key, w => w.WriteNumber(key, d), null)),
        Gen.OneOf(Gen.Long[(long)int.MaxValue + 1, long.MaxValue], Gen.Long[long.MinValue, (long)int.MinValue - 1])
            .Select(n => new Entry(key, w => w.WriteNumber(key, n), null)),
        Gen.Bool.Select(b => new Entry(key, w => w.WriteBoolean(key, b), null)),
        Gen.Const(new Entry(key, w => w.WriteNull(key), null)),
        Gen.Const(new Entry(key, w =>
        {
            w.WriteStartObject(key);
            w.WriteNumber("stars", 3);
            w.WriteEndObject();
        }, null)),
        Gen.Const(new Entry(key, w =>
        {
            w.WriteStartArray(key);
            w.WriteNumberValue(3);
            w.WriteEndArray();
        }, null))));

    /// <summary>
    /// The writer does not check for repeated keys, so duplicates reach the file. The relaxed
    /// encoder leaves most non-ASCII characters unescaped, so the reader meets raw UTF-8.
    /// </summary>
    static byte[] Document(Entry[] entries, bool byteOrderMark)
    {
        using var stream = new MemoryStream();
        if (byteOrderMark) stream.Write([0xEF, 0xBB, 0xBF]);
        // Disposing the writer flushes it, so this block has to end before the stream is copied.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var entry in entries) entry.Write(writer);
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    [Fact]
    public void EveryGoodKeyKeepsItsLastGoodValueAndEveryBadOneIsNamed()
    {
        Gen.Select(AnyEntry.Array[0, 8], Gen.Bool).Sample((entries, byteOrderMark) =>
        {
            var store = new MemorySettingsStore();

            var dropped = JsonSettingsStore.Read(Document(entries, byteOrderMark), store);

            foreach (var key in entries.Select(e => e.Key).Distinct())
            {
                // A bad entry after a good one does not erase it: for 3 then true, 3 stays.
                var good = entries.LastOrDefault(e => e.Key == key && e.Good != null)?.Good;
                switch (good)
                {
                    case null: Assert.False(store.HasKey(key), key); break;
                    // The fallback is chosen to differ from n, so a missing key cannot pass.
                    case int n: Assert.Equal(n, store.GetInt(key, n == 0 ? 1 : 0)); break;
                    default: Assert.Equal((string)good, store.GetString(key, "\0")); break;
                }
            }
            var bad = entries.Count(e => e.Good == null);
            var repeated = entries.Length - entries.Select(e => e.Key).Distinct().Count();
            // A repeat is reported apart from a bad value. One key with 1, true, 2 gives one bad
            // and two repeats, so three; a bad entry can thus count twice.
            Assert.Equal(bad + repeated, dropped.Count);
        }, iter: Cases);
    }

    [Fact]
    public void ACutOrRandomFileIsReadOrRefusedAsAWholeAndNeverThrowsAnythingElse()
    {
        var spoilt = Gen.OneOf(
            Gen.Byte.Array[0, 200],
            Gen.Select(AnyEntry.Array[1, 6], Gen.Int[0, int.MaxValue]).Select((entries, cut) =>
            {
                var whole = Document(entries, false);
                // The remainder is below the length, so at least the closing brace is lost.
                return whole[..(cut % whole.Length)];
            }),
            Gen.String.Select(text => Encoding.UTF8.GetBytes(text)));
        spoilt.Sample(content =>
        {
            try
            {
                // Nothing is asserted on the result: any other exception escapes the filter and
                // fails the test.
                JsonSettingsStore.Read(content, new MemorySettingsStore());
            }
            catch (Exception e) when (e is JsonException or InvalidDataException)
            {
            }
        }, iter: Cases);
    }
}
