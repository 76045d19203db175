using System.Formats.Cbor;
using System.Reflection;

namespace DungeonDrift;

/// <summary>
/// The bytes of game.dat: one CBOR map holding the record's type name and a map of every member under its name,
/// in the record's order. Reading accepts only exactly that: the same type, the same members in the same order,
/// each of its own type, and nothing after it.
/// </summary>
public static class GameDataSaveFormat
{
    const string TypeKey = "type";
    const string MembersKey = "members";
    static readonly string TypeName = nameof(GameDataSave);

    /// <summary>The file content of a save record.</summary>
    public static byte[] Write(GameDataSave save)
    {
        var writer = new CborWriter(CborConformanceMode.Strict);
        writer.WriteStartMap(2);
        writer.WriteTextString(TypeKey);
        writer.WriteTextString(TypeName);
        writer.WriteTextString(MembersKey);
        writer.WriteStartMap(GameDataSave.Members.Length);
        foreach (var member in GameDataSave.Members)
        {
            writer.WriteTextString(member.Name);
            WriteValue(writer, member.FieldType, member.GetValue(save));
        }
        writer.WriteEndMap();
        writer.WriteEndMap();
        return writer.Encode();
    }

    /// <summary>The save record in <paramref name="bytes"/>; <see cref="InvalidDataException"/> when they hold anything else.</summary>
    public static GameDataSave Read(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var reader = new CborReader(bytes, CborConformanceMode.Lax);
            Expect(reader.ReadStartMap() == 2, "the document is not a map of type and members");
            Expect(reader.ReadTextString() == TypeKey, "the document does not start with its type");
            var type = reader.ReadTextString();
            Expect(type == TypeName, $"the document holds a {type}, not a {TypeName}");
            Expect(reader.ReadTextString() == MembersKey, "the document has no members");
            Expect(reader.ReadStartMap() == GameDataSave.Members.Length, "the document has another number of members");
            var save = new GameDataSave();
            foreach (var member in GameDataSave.Members)
            {
                var name = reader.ReadTextString();
                Expect(name == member.Name, $"member \"{name}\" where \"{member.Name}\" belongs");
                member.SetValue(save, ReadValue(reader, member));
            }
            reader.ReadEndMap();
            reader.ReadEndMap();
            Expect(reader.BytesRemaining == 0, "more data follows the record");
            return save;
        }
        catch (Exception e) when (e is CborContentException or InvalidOperationException or OverflowException
                                      or FormatException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    static void WriteValue(CborWriter writer, System.Type type, object? value)
    {
        switch (value)
        {
            case bool flag: writer.WriteBoolean(flag); break;
            case int number: writer.WriteInt32(number); break;
            case string text: writer.WriteTextString(text); break;
            case DateTime time: writer.WriteDateTimeOffset(AsOffset(time)); break;
            case null when type == typeof(string): writer.WriteNull(); break;
            default: throw new NotSupportedException($"A save member of type {type.Name}");
        }
    }

    static object? ReadValue(CborReader reader, FieldInfo member)
    {
        var type = member.FieldType;
        if (type == typeof(bool)) return reader.ReadBoolean();
        if (type == typeof(int)) return reader.ReadInt32();
        if (type == typeof(DateTime)) return reader.ReadDateTimeOffset().DateTime;
        if (type == typeof(string))
        {
            if (reader.PeekState() != CborReaderState.Null) return reader.ReadTextString();
            reader.ReadNull();
            return null;
        }
        throw new NotSupportedException($"A save member of type {type.Name}");
    }

    // the record keeps local clock readings, not instants: the clock time is written as it stands, marked +00:00,
    // so every date-time value has a valid form and reads back unchanged
    static DateTimeOffset AsOffset(DateTime time) => new(time.Ticks, TimeSpan.Zero);

    static void Expect(bool condition, string problem)
    {
        if (!condition) throw new InvalidDataException(problem);
    }
}
