using System.Formats.Cbor;
using System.Reflection;

namespace DungeonDrift;

/// <summary>
/// The bytes of game.dat: one CBOR map holding the record's type name and a map of every member under its name,
/// in the record's order; a list member is an array of maps, each holding its entry's members by name in order.
/// Reading accepts only exactly that: the same type, the same members in the same order, each of its own type,
/// and nothing after it; a file of an older version may end early, after the members of the first version.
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
            var count = reader.ReadStartMap();
            Expect(count >= GameDataSave.FirstVersionMembers && count <= GameDataSave.Members.Length,
                "the document has another number of members");
            var save = new GameDataSave();
            foreach (var member in GameDataSave.Members.Take((int)count!))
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
            case System.Collections.IList list when EntryType(type) is { } entry:
                writer.WriteStartArray(list.Count);
                foreach (var item in list) WriteEntry(writer, entry, item);
                writer.WriteEndArray();
                break;
            default: throw new NotSupportedException($"A save member of type {type.Name}");
        }
    }

    static void WriteEntry(CborWriter writer, System.Type entry, object? item)
    {
        var fields = EntryFields(entry);
        writer.WriteStartMap(fields.Length);
        foreach (var field in fields)
        {
            writer.WriteTextString(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(item));
        }
        writer.WriteEndMap();
    }

    static object ReadEntry(CborReader reader, System.Type entry)
    {
        var fields = EntryFields(entry);
        Expect(reader.ReadStartMap() == fields.Length, $"a {entry.Name} with another number of members");
        var item = Activator.CreateInstance(entry)!;
        foreach (var field in fields)
        {
            var name = reader.ReadTextString();
            Expect(name == field.Name, $"member \"{name}\" of a {entry.Name} where \"{field.Name}\" belongs");
            field.SetValue(item, ReadValue(reader, field));
        }
        reader.ReadEndMap();
        return item;
    }

    // the entry type of a list member
    static System.Type? EntryType(System.Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    static FieldInfo[] EntryFields(System.Type entry) =>
        entry.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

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
        if (EntryType(type) is { } entry)
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            var count = reader.ReadStartArray();
            Expect(count != null, "a list of unknown length");
            for (var i = 0; i < count; i++) list.Add(ReadEntry(reader, entry));
            reader.ReadEndArray();
            return list;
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
