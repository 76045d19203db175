using System.Formats.Cbor;

namespace DungeonDrift.Tests;

/// <summary>Saved records taken apart and put together again, to spoil one member of a good file.</summary>
static class SavedRecordBytes
{
    // the record with one member's value written by another writer
    public static byte[] WithMember(byte[] good, string member, Action<CborWriter> write)
    {
        var reader = new CborReader(good);
        var writer = new CborWriter(CborConformanceMode.Lax);
        reader.ReadStartMap();
        writer.WriteStartMap(2);
        for (var i = 0; i < 3; i++) writer.WriteTextString(reader.ReadTextString());
        var count = reader.ReadStartMap()!.Value;
        writer.WriteStartMap(count);
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadTextString();
            writer.WriteTextString(name);
            var value = reader.ReadEncodedValue();
            if (name == member) write(writer);
            else writer.WriteEncodedValue(value.Span);
        }
        writer.WriteEndMap();
        writer.WriteEndMap();
        return writer.Encode();
    }
}
