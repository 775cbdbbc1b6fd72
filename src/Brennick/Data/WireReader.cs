/*
 * Turns protocol-buffers bytes into an object graph by reflection: the public instance fields
 * marked with ProtoMember say which tag fills which field. Read makes a reader for one call, and
 * ReadMessage walks the keys of one message, calling itself through ReadValue for each nested row
 * on that row's own slice. The low-level readers share a position passed by reference, which moves
 * forward in Take alone, so the bounds check sits in one place. Data that is cut short or
 * malformed throws, and no partly filled object is returned.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Reflection;
using System.Text;
using ProtoBuf;

namespace Brennick;

/// <summary>
/// Reads the data file's protocol-buffers wire format into the row classes, member by member as their tags name them.
/// A repeated number may come as single elements and packed blocks in any order, each appending in file order; the
/// general decoder refuses a packed block that directly follows a single element of the same field.
/// </summary>
internal sealed class WireReader
{
    private const int Varint = 0, Fixed64 = 1, LengthDelimited = 2, GroupStart = 3, GroupEnd = 4, Fixed32 = 5;

    /// <summary>
    /// Filled on first use of a type and kept for one Read, so a row class that occurs a thousand
    /// times is reflected over once.
    /// </summary>
    private readonly Dictionary<Type, Dictionary<int, Member>> _members = [];

    public static T Read<T>(ReadOnlySpan<byte> bytes) where T : new() => (T)new WireReader().ReadMessage(typeof(T), bytes);

    /// <summary>
    /// The span must hold exactly one message, because its end is the only end mark. An empty span
    /// gives the object as its constructor left it.
    /// </summary>
    private object ReadMessage(Type type, ReadOnlySpan<byte> bytes)
    {
        var message = Activator.CreateInstance(type)!;
        var members = MembersOf(type);
        // A repeated member gathers its elements until the end, since other fields may come between them.
        Dictionary<Member, List<object>> gathered = [];
        var position = 0;
        while (position < bytes.Length)
        {
            var (tag, wireType) = ReadKey(bytes, ref position);
            if (!members.TryGetValue(tag, out var member))
            {
                Skip(bytes, ref position, tag, wireType);
            }
            else if (member.Element == typeof(int) && member.IsRepeated && wireType == LengthDelimited)
            {
                // Only int members come here: a repeated float is refused by Member.Of, and
                // strings and rows have one length-delimited block per element. An empty block
                // adds nothing, so it does not even create a list in gathered.
                var block = ReadBlock(bytes, ref position);
                for (var inBlock = 0; inBlock < block.Length;)
                    ElementsOf(member).Add((int)ReadVarint(block, ref inBlock));
            }
            else if (wireType != WireTypeOf(member.Element))
            {
                throw new InvalidDataException(
                    $"Field {tag} of {type.Name} has wire type {wireType} instead of {WireTypeOf(member.Element)}");
            }
            else if (member.IsRepeated)
            {
                ElementsOf(member).Add(ReadValue(member.Element, bytes, ref position));
            }
            else
            {
                // A single member that occurs twice keeps its last value.
                member.Field.SetValue(message, ReadValue(member.Element, bytes, ref position));
            }
        }

        // A repeated member without elements is not in gathered and keeps what the constructor
        // gave it; one with elements has its collection replaced, not extended.
        foreach (var (member, elements) in gathered)
            member.Field.SetValue(message, Collected(member, elements));
        return message;

        List<object> ElementsOf(Member member)
        {
            if (!gathered.TryGetValue(member, out var elements))
                gathered[member] = elements = [];
            return elements;
        }
    }

    /// <summary>
    /// The caller has already matched the wire type. What is left after the three simple types is a
    /// row class, since Member.Of admits nothing else.
    /// </summary>
    private object ReadValue(Type element, ReadOnlySpan<byte> bytes, ref int position)
    {
        if (element == typeof(int))
            return (int)ReadVarint(bytes, ref position);
        if (element == typeof(float))
            return BinaryPrimitives.ReadSingleLittleEndian(Take(bytes, ref position, 4));
        if (element == typeof(string))
            return Encoding.UTF8.GetString(ReadBlock(bytes, ref position));
        return ReadMessage(element, ReadBlock(bytes, ref position));
    }

    /// <summary>
    /// Must agree with how ReadValue consumes each type, or the position would land in the middle
    /// of a field.
    /// </summary>
    private static int WireTypeOf(Type element) =>
        element == typeof(int) ? Varint : element == typeof(float) ? Fixed32 : LengthDelimited;

    private static object Collected(Member member, List<object> elements)
    {
        var collected = member.Field.FieldType.IsArray
            ? Array.CreateInstance(member.Element, elements.Count)
            : (IList)Activator.CreateInstance(member.Field.FieldType)!;
        for (var i = 0; i < elements.Count; i++)
        {
            // An array has its full length from the start and throws on Add, while a new list is
            // empty and throws on an index, so each needs its own way in.
            if (collected.IsFixedSize)
                collected[i] = elements[i];
            else
                collected.Add(elements[i]);
        }
        return collected;
    }

    private Dictionary<int, Member> MembersOf(Type type)
    {
        if (_members.TryGetValue(type, out var members))
            return members;

        members = [];
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Fields without the attribute are left out, so their data is skipped as unknown. An
            // unsupported field type throws here, when its class is first met, even if the data
            // never holds that field.
            if (field.GetCustomAttribute<ProtoMemberAttribute>() is { } attribute)
                members[attribute.Tag] = Member.Of(type, field);
        }
        return _members[type] = members;
    }

    private static (int Tag, int WireType) ReadKey(ReadOnlySpan<byte> bytes, ref int position)
    {
        // The low three bits are the wire type and the rest is the tag: key 26 gives tag 3 and
        // wire type 2.
        var key = ReadVarint(bytes, ref position);
        var tag = key >> 3;
        // Checked while still 64 bits wide, because the cast below would cut a larger tag down to
        // a different one.
        if (tag is 0 or > int.MaxValue)
            throw new InvalidDataException($"A field has the tag {tag}, which no field may have");
        return ((int)tag, (int)(key & 7));
    }

    /// <summary>A negative int32 is ten bytes long; cut to 32 bits it is the number again.</summary>
    private static ulong ReadVarint(ReadOnlySpan<byte> bytes, ref int position)
    {
        ulong value = 0;
        // Seven bits per byte, lowest first: AC 02 gives 44 + (2 << 7) = 300. The shift runs from
        // 0 to 63, which is ten bytes; of the tenth, only the lowest bit still fits.
        for (var shift = 0; shift < 70; shift += 7)
        {
            var next = Take(bytes, ref position, 1)[0];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }
        throw new InvalidDataException("A number runs on past ten bytes");
    }

    private static ReadOnlySpan<byte> ReadBlock(ReadOnlySpan<byte> bytes, ref int position)
    {
        var length = ReadVarint(bytes, ref position);
        // Without the limit, a length of 4294967296 would be cast to 0 and pass as an empty block.
        // Limited, it fails the check in Take.
        return Take(bytes, ref position, (int)Math.Min(length, int.MaxValue));
    }

    private static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> bytes, ref int position, int length)
    {
        // Compared by subtraction, since position + length could overflow when ReadBlock passes
        // int.MaxValue.
        if (length > bytes.Length - position)
            throw new EndOfStreamException($"The data ends {length - (bytes.Length - position)} bytes too soon");
        var taken = bytes.Slice(position, length);
        position += length;
        return taken;
    }

    private static void Skip(ReadOnlySpan<byte> bytes, ref int position, int tag, int wireType)
    {
        switch (wireType)
        {
            case Varint:
                ReadVarint(bytes, ref position);
                break;
            case Fixed64:
                Take(bytes, ref position, 8);
                break;
            case LengthDelimited:
                ReadBlock(bytes, ref position);
                break;
            case Fixed32:
                Take(bytes, ref position, 4);
                break;
            case GroupStart:
                // The pattern always matches and only names the pair; the comparison ends the
                // loop. Inner groups are consumed by the recursive call, and an end key with
                // another tag reaches the default case and throws.
                while (ReadKey(bytes, ref position) is var (inner, innerType) && (inner, innerType) != (tag, GroupEnd))
                    Skip(bytes, ref position, inner, innerType);
                break;
            default:
                throw new InvalidDataException($"Field {tag} has wire type {wireType}, which no field may have");
        }
    }

    /// <summary>A member of a row class: its field, and what one element of it is.</summary>
    private sealed record Member(FieldInfo Field, Type Element, bool IsRepeated)
    {
        public static Member Of(Type owner, FieldInfo field)
        {
            var type = field.FieldType;
            var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
            var element = type.IsArray ? type.GetElementType()! : isList ? type.GetGenericArguments()[0] : type;
            // A float is accepted only as a single value, and a row class only inside a List:
            // float[], Row[] and a bare Row field are all refused.
            var isReadable = element == typeof(int) || element == typeof(string) || (element == typeof(float) && element == type)
                || (isList && element.GetCustomAttribute<ProtoContractAttribute>() is not null);
            return isReadable
                ? new Member(field, element, IsRepeated: element != type)
                : throw new NotSupportedException($"{owner.Name}.{field.Name} is of a type that the data file cannot hold");
        }
    }
}
