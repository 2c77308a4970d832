/*
 * Decides for each type how its values are copied, and compiles the code that copies its fields.
 * Of caches one plan for a type. Copier reads Way to choose between sharing, a container copy and
 * a record copy, and calls CopyFields with the source, the copy and itself. The compiled code
 * assigns plain fields directly and sends the others back through Copier.Remap, which may consult
 * further plans.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace GubboRun.Engine;

enum CopyWay
{
    Share,
    Array,
    List,
    Dictionary,
    Record,
}

/// <summary>How values of one type are copied. A run copies hundreds of objects, so the field-by-field part is compiled.</summary>
sealed class CopyPlan(Type type)
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, CopyPlan> known = [];

    public CopyWay Way { get; } = WayOf(type);
    public bool HasPlainElements { get; } = type.IsArray && IsPlain(type.GetElementType()!);
    /// <summary>
    /// Compiled on first use and independent of Way: a component's plan says Share, for references
    /// from outside its tree, yet CopyTree still uses its CopyFields.
    /// </summary>
    public Action<object, object, Copier> CopyFields => field ??= Compile();

    public static CopyPlan Of(Type type) => known.GetOrAdd(type, static type => new CopyPlan(type));

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    public static extern object ShallowCopy(object source);

    /// <summary>
    /// Lists and dictionaries must be tested before IsForeign, which would have them shared for
    /// their System namespace. A HashSet, with no case of its own, is shared.
    /// </summary>
    static CopyWay WayOf(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (type.IsArray)
            return CopyWay.Array;
        if (generic == typeof(List<>))
            return CopyWay.List;
        if (generic == typeof(Dictionary<,>))
            return CopyWay.Dictionary;
        return IsPlain(type) || IsForeign(type) || type.IsAssignableTo(typeof(EngineObject)) ? CopyWay.Share : CopyWay.Record;
    }

    /// <summary>Whether assigning a value is all the copying that it needs.</summary>
    static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type.IsAssignableTo(typeof(IShared))
        || type.IsValueType && type.GetFields(OwnFields).All(field => IsPlain(field.FieldType));

    /// <summary>Delegates and the base library's classes, whose insides are not ours to copy.</summary>
    static bool IsForeign(Type type) =>
        type.IsClass && (type.IsAssignableTo(typeof(Delegate)) || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true);

    static bool BelongsInComponentCopy(FieldInfo field)
    {
        var valueType = field.FieldType;
        // Handles, delegates and shared base library objects keep the copy's initial value. The
        // handle is named because IsPlain accepts it, and the copy would then control the source's
        // routine. A string passes as plain, and a List passes because its way is not Share.
        var isRunState = valueType == typeof(RoutineHandle) || IsForeign(valueType) && !IsPlain(valueType) && WayOf(valueType) == CopyWay.Share;
        if (isRunState || field.IsDefined(typeof(NotCopiedAttribute)))
            return false;

        // The engine's own components keep their settings behind properties.
        return field.IsPublic || field.IsDefined(typeof(CopiedAttribute)) || field.DeclaringType!.Assembly == typeof(Component).Assembly;
    }

    IEnumerable<FieldInfo> FieldsToCopy()
    {
        var isComponent = type.IsAssignableTo(typeof(Component));
        // Stops below Component and Transform, whose state Copier sets itself through Enabled and
        // CopyLocalPose. Going class by class also reaches private fields of bases.
        for (var at = type; at is not null && at != typeof(Component) && at != typeof(Transform); at = at.BaseType)
        {
            // A record starts as a shallow copy, so only its references are left to do.
            foreach (var field in at.GetFields(OwnFields))
            {
                if (isComponent ? BelongsInComponentCopy(field) : !IsPlain(field.FieldType) && !field.IsDefined(typeof(NotCopiedAttribute)))
                    yield return field;
            }
        }
    }

    Action<object, object, Copier> Compile()
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object), typeof(Copier)], type.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in FieldsToCopy())
            EmitCopy(il, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Copier>>();
    }

    // to.field = plain ? from.field : (T)copier.Remap(from.field)
    void EmitCopy(ILGenerator il, FieldInfo field)
    {
        // Unbox gives the address inside the box, so the store below changes the boxed copy
        // itself. Unbox_Any would put a separate value on the stack.
        var cast = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        var needsRemap = !IsPlain(field.FieldType);
        // Stfld wants the target under the value, so the copy is pushed first. The copier comes
        // next, as the instance on which Remap is called with the source's field.
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(cast, type);
        if (needsRemap)
            il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(cast, type);
        il.Emit(OpCodes.Ldfld, field);
        if (needsRemap)
        {
            if (field.FieldType.IsValueType)
                il.Emit(OpCodes.Box, field.FieldType);
            il.Emit(OpCodes.Call, typeof(Copier).GetMethod(nameof(Copier.Remap))!);
            // For a struct field this unboxes the result; for a reference field it acts as a cast.
            il.Emit(OpCodes.Unbox_Any, field.FieldType);
        }
        il.Emit(OpCodes.Stfld, field);
    }
}
