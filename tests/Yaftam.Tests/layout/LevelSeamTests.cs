/*
 * Guards the border between level and outcome code in two ways. One test searches the source text;
 * the other walks the loaded game assembly, collecting types from signatures and from the
 * instructions of method bodies. TypesUsedBy drives that walk, UsedInBody decodes the
 * instructions, and Unwrap breaks each type found into its parts before the namespace is checked.
 */
using System.Reflection;
using System.Reflection.Emit;
using Yaftam.Level.Controller;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Layout;

/// <summary>
/// The level knows what frames it (dialogs, curtain, sound, power-ups) only through the interfaces of
/// level/ports: no level type names an outcome type, in its signatures or in its code.
/// </summary>
public class LevelSeamTests
{
    const string LevelNamespace = "Yaftam.Level", OutcomeNamespace = "Yaftam.Outcome";

    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a use is reported
    /// where it is written.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the numeric value of the opcode, which is how UsedInBody looks up what it reads
    /// from the bytes.
    /// </summary>
    static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// The text search also catches names that leave no trace in compiled code, such as a using
    /// line or a comment.
    /// </summary>
    [Fact]
    public void No_level_source_file_mentions_the_outcome_namespace()
    {
        var folder = RepositoryFolder.Path("src", "Yaftam", "level");
        var naming = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => File.ReadAllText(f).Contains(OutcomeNamespace, StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(folder, f));
        Assert.Empty(naming);
    }

    [Fact]
    public void No_level_type_uses_an_outcome_type()
    {
        var game = typeof(GameManager).Assembly;
        var uses = new SortedSet<string>();
        // GetTypes includes nested types, also the hidden ones that hold lambdas and iterators, so
        // code inside those is examined too.
        foreach (var type in game.GetTypes().Where(t => InNamespace(t, LevelNamespace)))
            foreach (var (where, used) in TypesUsedBy(type))
                if (InNamespace(used, OutcomeNamespace)) uses.Add($"{type.FullName} {where}: {used.FullName}");
        Assert.Empty(uses);
    }

    /// <summary>
    /// The added dot keeps a sibling such as Yaftam.Levels from counting as part of Yaftam.Level. A
    /// type with no namespace is in neither.
    /// </summary>
    static bool InNamespace(Type type, string ns) =>
        type.Namespace is { } n && (n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal));

    static IEnumerable<(string Where, Type Used)> TypesUsedBy(Type type)
    {
        if (type.BaseType is { } baseType) foreach (var t in Unwrap(baseType)) yield return ("base", t);
        foreach (var i in type.GetInterfaces()) foreach (var t in Unwrap(i)) yield return ("interface", t);
        foreach (var field in type.GetFields(Declared))
            foreach (var t in Unwrap(field.FieldType)) yield return (field.Name, t);
        foreach (var property in type.GetProperties(Declared))
            foreach (var t in Unwrap(property.PropertyType)) yield return (property.Name, t);
        // GetMethods does not return constructors, so they are added; property accessors are
        // already among the methods.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            var signature = method.GetParameters().Select(p => p.ParameterType)
                .Concat(method is MethodInfo m ? [m.ReturnType] : []);
            foreach (var t in signature.SelectMany(Unwrap)) yield return (method.Name, t);
            foreach (var t in UsedInBody(method)) yield return (method.Name + " body", t);
        }
    }

    // Every type a method body touches: its locals and the types, fields and methods its instructions name.
    static IEnumerable<Type> UsedInBody(MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and interface methods have no body to read.
        if (body is null) yield break;
        foreach (var local in body.LocalVariables) foreach (var t in Unwrap(local.LocalType)) yield return t;
        var il = body.GetILAsByteArray() ?? [];
        // A token inside generic code may refer to the type's or method's own parameters and can
        // be resolved only with these arguments at hand.
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            // Opcodes are one byte, or two when the first is 0xFE: FE 06 gives 0xFE06, which is
            // -506 as a short, the same form the table's keys have.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = opCodes[value];
            if (op.OperandType is OperandType.InlineType or OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok)
            {
                // The operand is a four-byte metadata token, which the method's module turns back
                // into the member it names.
                int token = BitConverter.ToInt32(il, at);
                var member = method.Module.ResolveMember(token, typeArgs, methodArgs);
                var touched = member switch
                {
                    Type t => [t],
                    FieldInfo f => [f.DeclaringType!, f.FieldType],
                    MethodInfo m => [m.DeclaringType!, m.ReturnType, .. m.GetParameters().Select(p => p.ParameterType),
                        .. m.IsGenericMethod ? m.GetGenericArguments() : []],
                    ConstructorInfo c => [c.DeclaringType!],
                    _ => Array.Empty<Type>(),
                };
                foreach (var t in touched.SelectMany(Unwrap)) yield return t;
            }
            // The position must land exactly on the next opcode; a wrong size would make operand
            // bytes read as instructions.
            at += OperandSize(op, il, at);
        }
    }

    /// <summary>
    /// Gives the operand's length in bytes. A switch stores a count and then one four-byte target
    /// per case, so three targets take 4 + 4 * 3 = 16. The remaining kinds, such as tokens,
    /// strings, long branches and 32-bit numbers, take four.
    /// </summary>
    static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    // A type with the types it is made of: elements, generic arguments, tuple parts.
    static IEnumerable<Type> Unwrap(Type type)
    {
        // A bare type parameter names no concrete type, so it adds nothing.
        if (type.IsGenericParameter) yield break;
        // Arrays, references and pointers are reduced to their element: List<int>[] yields
        // List<int> and then int.
        if (type.HasElementType)
        {
            foreach (var t in Unwrap(type.GetElementType()!)) yield return t;
            yield break;
        }
        yield return type;
        if (type.IsGenericType)
            foreach (var argument in type.GetGenericArguments())
                foreach (var t in Unwrap(argument)) yield return t;
    }
}
