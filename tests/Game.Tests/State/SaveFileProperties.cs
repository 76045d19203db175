using System.Formats.Cbor;
using System.Reflection;
using CsCheck;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>
/// game.dat against generated content: every record the game can write loads back whole, and no damage, cut,
/// swapped type, extreme number or extreme date makes the load throw or hand the game a value out of range.
/// </summary>
public class SaveFileProperties
{
    const int Cases = 10_000;
    static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0);

    static readonly FieldInfo[] Saved = GameDataSave.SharedMembers.Select(m => m.data).Where(f => f.Name != nameof(GameData.mode)).ToArray();

    // the lifetime totals load as at least the balances
    static readonly Dictionary<string, string> TotalOf = new()
    {
        [nameof(GameData.goldTotalCollected)] = nameof(GameData.gold),
        [nameof(GameData.starsTotalCollected)] = nameof(GameData.stars),
        [nameof(GameData.silverTotalCollected)] = nameof(GameData.silver),
    };

    static readonly Gen<int> AnyInt = Gen.Frequency((4, Gen.Int), (1, Gen.OneOf(int.MinValue, -1, 0, 1, int.MaxValue)));

    static readonly Gen<DateTime> AnyStamp = Gen.Frequency(
        (4, Gen.Long[DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks].Select(t => new DateTime(t))),
        (1, Gen.OneOf(DateTime.MinValue, DateTime.MaxValue, new DateTime(1, 1, 2), new DateTime(9999, 12, 30))));

    /// <summary>A record as the game could write it: every number in the range the game keeps, any time stamps.</summary>
    static readonly Gen<GameData> GoodRecord = Gen.Select(Gen.Int[0, int.MaxValue].Array[Saved.Length], Gen.Bool.Array[Saved.Length],
        AnyStamp.Array[Saved.Length], Gen.Int[1, Avatars.Count], (ints, flags, stamps, avatar) =>
        {
            var data = new GameData(Now);
            for (var i = 0; i < Saved.Length; i++)
            {
                var field = Saved[i];
                if (field.FieldType == typeof(int)) field.SetValue(data, Math.Max(1, ints[i]));
                else if (field.FieldType == typeof(bool)) field.SetValue(data, flags[i]);
                else if (field.FieldType == typeof(DateTime)) field.SetValue(data, stamps[i]);
            }
            data.avatarIndex = avatar;
            data.levelTries =
            [
                new LevelTries
                {
                    mode = flags[0] ? Constants.MODE_HARD : Constants.MODE_NORMAL, levelNum = Math.Max(1, ints[0]), tries = ints[1],
                    deaths = ints[2], hintsUsed = ints[3], bestSwipes = ints[4], isPar = flags[1],
                },
            ];
            return data;
        });

    // the tries of the levels are a list, equal entry by entry
    static bool Same(object? saved, object? loaded) =>
        saved is List<LevelTries> tries && loaded is List<LevelTries> back ? tries.SequenceEqual(back) : Equals(saved, loaded);

    static object? Expected(GameData data, FieldInfo field) => TotalOf.TryGetValue(field.Name, out var balance)
        ? Math.Max((int)field.GetValue(data)!, (int)typeof(GameData).GetField(balance)!.GetValue(data)!)
        : field.GetValue(data);

    static GameData Load(GameDataSave save, MemoryLog log) =>
        DataController.FromSave(save, MemoryPlatform.Create("", Now) with { Log = log }, Now);

    [Fact]
    public void EveryRecordTheGameWritesLoadsBackWhole()
    {
        GoodRecord.Sample(data =>
        {
            var log = new MemoryLog();

            var loaded = Load(GameDataSaveFormat.Read(GameDataSaveFormat.Write(new GameDataSave(data))), log);

            var lost = Saved.FirstOrDefault(field => !Same(Expected(data, field), field.GetValue(loaded)));
            Assert.True(lost == null, $"{lost?.Name}: {(lost == null ? null : Expected(data, lost))} saved, {lost?.GetValue(loaded)} loaded");
            Assert.Empty(log.ErrorLines);
        }, iter: Cases);
    }

    /// <summary>A value of any kind for a member: another type, an extreme number, an extreme or garbled date.</summary>
    static readonly Gen<Action<CborWriter>> Replacement = Gen.OneOf(
        AnyInt.Select<int, Action<CborWriter>>(n => w => w.WriteInt32(n)),
        Gen.Long.Select<long, Action<CborWriter>>(n => w => w.WriteInt64(n)),
        Gen.Double.Select<double, Action<CborWriter>>(d => w => w.WriteDouble(d)),
        Gen.Bool.Select<bool, Action<CborWriter>>(b => w => w.WriteBoolean(b)),
        Gen.Const<Action<CborWriter>>(w => w.WriteNull()),
        Gen.String.Select<string, Action<CborWriter>>(s => w => w.WriteTextString(s)),
        AnyStamp.Select<DateTime, Action<CborWriter>>(t => w => w.WriteTextString(SaveDates.Write(t))),
        AnyStamp.Select<DateTime, Action<CborWriter>>(t => w => w.WriteTextString(t.ToString(System.Globalization.CultureInfo.InvariantCulture))),
        AnyStamp.Select<DateTime, Action<CborWriter>>(t => w => w.WriteDateTimeOffset(new DateTimeOffset(t.Ticks, TimeSpan.Zero))),
        // the calendar's last and first days, written with a zone offset
        Gen.Select(Gen.Int[-14 * 60, 14 * 60], Gen.Bool).Select<(int, bool), Action<CborWriter>>(edge => w => w.WriteDateTimeOffset(
            new DateTimeOffset(edge.Item2 ? new DateTime(9999, 12, 31) : new DateTime(1, 1, 1, 23, 59, 0), TimeSpan.FromMinutes(edge.Item1)))),
        Gen.Byte.Array[0, 20].Select<byte[], Action<CborWriter>>(b => w => w.WriteByteString(b)),
        Gen.Const<Action<CborWriter>>(w => { w.WriteStartArray(1); w.WriteInt32(1); w.WriteEndArray(); }));

    // one way of spoiling a good file: its bytes, and the name of the member it left as it was (or null)
    static readonly Gen<Func<byte[], (byte[] bytes, string? untouched)>> Spoil = Gen.OneOf(
        Gen.Byte.Array[0, 300].Select<byte[], Func<byte[], (byte[], string?)>>(noise => _ => (noise, null)),
        Gen.Int[0, int.MaxValue].Select<int, Func<byte[], (byte[], string?)>>(at => good => (good[..(at % good.Length)], null)),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte).Select<(int, byte), Func<byte[], (byte[], string?)>>(flip =>
            good => (Flipped(good, flip.Item1 % good.Length, flip.Item2), null)),
        Gen.Select(Gen.Int[0, GameDataSave.Members.Length - 1], Replacement).Select<(int, Action<CborWriter>), Func<byte[], (byte[], string?)>>(swap =>
            good => (SavedRecordBytes.WithMember(good, GameDataSave.Members[swap.Item1].Name, swap.Item2), GameDataSave.Members[swap.Item1].Name == "gold" ? null : "gold")));

    static byte[] Flipped(byte[] good, int at, byte value)
    {
        var copy = (byte[])good.Clone();
        copy[at] ^= (byte)(value | 1);
        return copy;
    }

    // good files to spoil, written once: writing is the dearest step of a case
    static readonly (GameData data, byte[] bytes)[] Pool = GoodRecord.Array[32].Single()
        .Select(d => (d, GameDataSaveFormat.Write(new GameDataSave(d)))).ToArray();

    [Fact]
    public void NoSpoiledFileThrowsOrGivesAValueOutOfRange()
    {
        Gen.Select(Gen.Int[0, Pool.Length - 1], Spoil).Sample((pick, spoil) =>
        {
            var (data, good) = Pool[pick];
            var (bytes, untouched) = spoil(good);
            GameDataSave save;
            try
            {
                save = GameDataSaveFormat.Read(bytes);
            }
            catch (InvalidDataException)
            {
                return;
            }

            var loaded = Load(save, new MemoryLog());

            Assert.InRange(loaded.avatarIndex, 1, Avatars.Count);
            Assert.True(loaded.levelNum >= 1 && loaded.levelNumHighest >= 1 && loaded.levelNumHighestHard >= 1);
            Assert.True(loaded.gold >= 0 && loaded.silver >= 0 && loaded.stars >= 0);
            Assert.True(loaded.powerupHolyShieldCount >= 0 && loaded.powerupVorpalBladeCount >= 0);
            if (untouched != null) Assert.Equal(data.gold, loaded.gold);
        }, iter: Cases);
    }
}
