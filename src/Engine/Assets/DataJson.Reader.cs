/*
 * Walks a JSON tree and a .NET object side by side, matching members to fields by reflection.
 * ReadFields handles an object's members and hands each value to Read, which wraps conversion
 * errors with the path; ReadValue picks the conversion by the field's type and goes back into
 * ReadFields, ReadList or ReadInOrder for nested data. Strict reading adds checks ahead of the
 * conversions, while a range set on a field holds in both modes. Values are stored as they are
 * read, so an error leaves earlier fields changed.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace GubboRun.Engine;

public static partial class DataJson
{
    sealed class Reader(AssetResolver? resolver, Action<string>? unknownMember, bool strict)
    {
        /// <summary>
        /// The target of a value type must come in boxed: the fields are set inside that box, and
        /// the caller stores the box back into its own field.
        /// </summary>
        public void ReadFields(JsonElement json, object target, string path)
        {
            if (json.ValueKind != JsonValueKind.Object)
                throw new JsonException($"{path} must be an object");
            var fields = DataFields(target.GetType()).ToArray();
            HashSet<string> given = [];
            foreach (var member in json.EnumerateObject())
            {
                // When not strict, a repeated member is simply read again, so the last one wins,
                // field by field for a nested record.
                if (strict && !given.Add(member.Name))
                    throw new JsonException($"{Named(path, member.Name)} is given twice");
                // Vectors and colours are written with small letters by other tools.
                var field = Array.Find(fields, candidate => member.NameEquals(candidate.Name))
                    ?? Array.Find(fields, candidate => member.Name.Length == 1 && candidate.Name == member.Name.ToUpperInvariant());
                if (field is null)
                    unknownMember?.Invoke($"{path}.{member.Name}");
                else
                    field.SetValue(target, Read(member.Value, field.FieldType, field.GetValue(target), $"{path}.{member.Name}", field.GetCustomAttribute<WholeNumbersAttribute>()));
            }
        }

        /// <summary>
        /// Leaves the integer types from sbyte to ulong, whose limits Fits can read as constant
        /// fields and turn into decimals.
        /// </summary>
        static bool IsWhole(Type type) => type.IsPrimitive && type != typeof(float) && type != typeof(double) && type != typeof(char)
            && type != typeof(bool) && type != typeof(nint) && type != typeof(nuint);

        // A number too large for the library's decimals is whole, and too large for any field.
        static bool IsWholeNumber(JsonElement json) =>
            json.ValueKind == JsonValueKind.Number && (!json.TryGetDecimal(out decimal number) || number == decimal.Truncate(number));

        static bool Fits(JsonElement json, Type type, WholeNumbersAttribute? allowed, out (decimal Least, decimal Most) range)
        {
            // A range on the field replaces the type's own: a byte without one takes 0 to 255, so
            // 300 is refused. The range is handed out for the caller's message. A number too large
            // for decimal fails the test below, but a value that is no number throws, and Read
            // reports it.
            range = allowed is not null
                ? (allowed.Least, allowed.Most)
                : (Convert.ToDecimal(type.GetField("MinValue")!.GetValue(null), CultureInfo.InvariantCulture),
                    Convert.ToDecimal(type.GetField("MaxValue")!.GetValue(null), CultureInfo.InvariantCulture));
            return json.TryGetDecimal(out decimal number) && number >= range.Least && number <= range.Most;
        }

        // As the player wrote it: "hostPort", "a.b[2]", without the root's "$.".
        static string Named(string path, string? member = null) =>
            (member is null ? path : $"{path}.{member}") is var full && full.StartsWith("$.", StringComparison.Ordinal) ? full[2..] : full;

        static object ReadEnum(JsonElement json, Type type) =>
            json.ValueKind == JsonValueKind.String ? Enum.Parse(type, json.GetString()!) : Enum.ToObject(type, json.GetInt64());

        // A number that names no value would be cut to the enumeration's size, and mean another; flags may be combined.
        static bool IsDefined(JsonElement json, Type type)
        {
            // Flags are left to ReadEnum, where a name that does not parse throws and is reported
            // by Read.
            if (type.IsDefined(typeof(FlagsAttribute), inherit: false))
                return true;
            // Only one exact name passes, whereas Enum.Parse alone would also take digits in
            // quotes or a list of names.
            if (json.ValueKind == JsonValueKind.String)
                return Enum.GetNames(type).Contains(json.GetString());
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long number)
                && Enum.GetValues(type).Cast<object>().Any(value => Convert.ToInt64(value, CultureInfo.InvariantCulture) == number);
        }

        static float[] Floats(JsonElement json) => [.. json.EnumerateArray().Select(number => number.GetSingle())];

        static Curve ReadCurve(JsonElement json)
        {
            // Only when all keys are pairs is the curve linear. In [[0, 0], [1, 1, 2]] the second
            // key has three numbers, so both become full keys, and slopes left out are 0. A key
            // with fewer than two numbers throws, which Read reports.
            var keys = json.EnumerateArray().Select(Floats).ToArray();
            return keys.All(key => key.Length == 2)
                ? Curve.Linear([.. keys.Select(key => (key[0], key[1]))])
                : new Curve([.. keys.Select(key => new CurveKey(key[0], key[1], key.ElementAtOrDefault(2), key.ElementAtOrDefault(3)))]);
        }

        object? Read(JsonElement json, Type type, object? current, string path, WholeNumbersAttribute? allowed = null)
        {
            try
            {
                // A JSON null means "leave as it is", so it cannot clear a field.
                return json.ValueKind == JsonValueKind.Null ? current : ReadValue(json, type, current, path, allowed);
            }
            catch (Exception exception) when (exception is FormatException or OverflowException or InvalidOperationException
                or ArgumentException or IndexOutOfRangeException or MemberAccessException)
            {
                // JsonException is not among the types caught, so an error from deeper down keeps
                // its own, more exact path instead of being wrapped again at each level.
                throw new JsonException($"{path} is not a valid {type.Name}: {exception.Message}", exception);
            }
        }

        object? ReadValue(JsonElement json, Type type, object? current, string path, WholeNumbersAttribute? allowed)
        {
            var kind = json.ValueKind;
            if (type == typeof(string))
                return json.GetString();
            if (type == typeof(bool) && strict && kind is not (JsonValueKind.True or JsonValueKind.False))
                throw new JsonException($"{Named(path)} must be true or false, not {json.GetRawText()}");
            // In lenient reading any number but 0 is true.
            if (type == typeof(bool))
                return kind == JsonValueKind.Number ? json.GetDouble() != 0 : json.GetBoolean();
            if (strict && IsWhole(type) && !IsWholeNumber(json))
                throw new JsonException($"{Named(path)} must be a whole number, not {json.GetRawText()}");
            // A field's own range holds however leniently the rest is read.
            if ((strict || allowed is not null) && IsWhole(type) && !Fits(json, type, allowed, out var range))
                throw new JsonException($"{Named(path)} must be a whole number from {range.Least} to {range.Most}, not {json.GetRawText()}");
            if (type.IsEnum && strict && !IsDefined(json, type))
                throw new JsonException($"{Named(path)} must be one of {string.Join(", ", Enum.GetNames(type))}, not {json.GetRawText()}");
            if (type.IsEnum)
                return ReadEnum(json, type);
            if (type == typeof(float) || type == typeof(double))
                return Convert.ChangeType(json.GetDouble(), type, CultureInfo.InvariantCulture);
            // A fraction gets this far only in lenient reading and is rounded, halves to the even
            // number: 2.5 gives 2 and 3.5 gives 4 for an int.
            if (type.IsPrimitive)
                return Convert.ChangeType(json.GetDecimal(), type, CultureInfo.InvariantCulture);
            if (type == typeof(Color) && kind == JsonValueKind.String)
                return Color.Hex(json.GetString()!);
            if (type == typeof(Curve))
                return kind == JsonValueKind.Array ? ReadCurve(json) : current;
            if (IsList(type))
                return ReadList(json, type, path);
            // Without a resolver, or when the value is no string, the present reference stays.
            // Otherwise the resolver's answer replaces it, even if that is null.
            if (!IsRecord(type))
                return kind == JsonValueKind.String && resolver is not null ? resolver(json.GetString()!, type) : current;
            if (type.IsValueType && kind == JsonValueKind.Array)
                return ReadInOrder(json, type, path);
            // Reading into the present record keeps the fields that the JSON leaves out. A new one
            // is made only where there is none, as for each element of a list.
            var record = current ?? Activator.CreateInstance(type, nonPublic: true)!;
            ReadFields(json, record, path);
            return record;
        }

        object ReadList(JsonElement json, Type type, string path)
        {
            // The list is always a new one, so nothing of the old contents is merged. An array has
            // its full length from the start and is filled by index, while a List starts empty and
            // grows.
            var list = NewList(type, json.GetArrayLength());
            foreach (var (i, item) in json.EnumerateArray().Index())
            {
                var value = Read(item, ElementOf(type), null, $"{path}[{i}]");
                if (type.IsArray)
                    list[i] = value;
                else
                    list.Add(value);
            }
            return list;
        }

        /// <summary>A small value such as a vector, written as the list of its fields.</summary>
        object ReadInOrder(JsonElement json, Type type, string path)
        {
            // Starts afresh and not from the field's present value. A colour starts as white, so a
            // list of three numbers leaves its last field as white has it.
            var value = type == typeof(Color) ? Color.White : Activator.CreateInstance(type)!;
            // Zip stops at the shorter side: missing items leave the starting values, and surplus
            // items are ignored.
            foreach (var (field, item) in DataFields(type).Zip(json.EnumerateArray()))
                field.SetValue(value, Read(item, field.FieldType, null, $"{path}.{field.Name}", field.GetCustomAttribute<WholeNumbersAttribute>()));
            return value;
        }
    }
}
