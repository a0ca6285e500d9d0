/*
 * Builds a directed graph of namespaces from a compiled assembly and its sources, then finds the
 * loops in it. Of first records the known namespaces, then walks every type's signatures and
 * method bodies, and last reads the using directives. Use and AddImports both write to Edges,
 * where the first reason found for a pair is kept. Loops leaves out the root namespace and hands
 * the remaining edges to StronglyConnected, whose groups of two or more are the loops.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Liftshot.Tests.Architecture;

/// <summary>
/// Which folder of one assembly uses which: a namespace uses another when one of its types names
/// a type of the other in a signature, a base, an attribute or a method body, or when one of its
/// source files imports it with a using directive (constants are copied into the code, so only
/// the import shows them). Types the compiler makes for lambdas and iterators count for the type
/// that holds them.
/// </summary>
internal sealed partial class NamespaceGraph
{
    /// <summary>
    /// DeclaredOnly keeps an inherited member from counting as a use by the derived type; the other
    /// flags bring in private and static members too.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Instruction tables keyed by OpCode.Value. A two-byte instruction has 0xFE as its first byte,
    /// and its key is both bytes as a signed short: FE 01 gives 0xFE01, which is -511. AddBody must
    /// build its keys the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OneByte = new();
    private static readonly Dictionary<short, OpCode> TwoByte = new();

    private readonly Assembly assembly;
    private readonly HashSet<string> namespaces = new(StringComparer.Ordinal);

    static NamespaceGraph()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByte : TwoByte)[code.Value] = code;
        }
    }

    /// <summary>
    /// The namespaces are gathered before any edge is added, because AddImports uses them to tell
    /// the assembly's own imports from foreign ones.
    /// </summary>
    private NamespaceGraph(Assembly assembly)
    {
        this.assembly = assembly;
        foreach (var type in assembly.GetTypes())
        {
            if (Home(type) is { } ns)
            {
                namespaces.Add(ns);
            }
        }
    }

    /// <summary>Each edge from a namespace to another, with one example of why.</summary>
    public Dictionary<(string From, string To), string> Edges { get; } = new();

    /// <summary>The graph of <paramref name="assembly"/>, its using directives read from the sources under <paramref name="sourceFolder"/>.</summary>
    public static NamespaceGraph Of(Assembly assembly, string sourceFolder)
    {
        var graph = new NamespaceGraph(assembly);
        foreach (var type in assembly.GetTypes())
        {
            graph.AddUses(type);
        }
        graph.AddImports(sourceFolder);
        return graph;
    }

    /// <summary>
    /// Every group of folders that reach one another, each with the edges that close it. The
    /// assembly's root namespace (<paramref name="root"/>: the files that tie its folders
    /// together, such as the runtime's frame loop or the executable's entry) is no folder.
    /// </summary>
    public List<List<string>> Loops(string root)
    {
        // Edges to or from the root are dropped on both sides; otherwise two folders that only
        // meet through the root could appear to form a loop.
        var next = Edges.Keys.Where(e => e.From != root && e.To != root)
            .GroupBy(e => e.From).ToDictionary(g => g.Key, g => g.Select(e => e.To).ToList());
        var loops = new List<List<string>>();
        foreach (var group in StronglyConnected(next))
        {
            // A group of one is no loop: edges from a namespace to itself are never stored.
            if (group.Count > 1)
            {
                var members = group.ToHashSet();
                loops.Add(Edges.Where(e => members.Contains(e.Key.From) && members.Contains(e.Key.To))
                    .Select(e => $"{e.Key.From} -> {e.Key.To} ({e.Value})").Order(StringComparer.Ordinal).ToList());
            }
        }
        return loops;
    }

    /// <summary>
    /// Climbs to the outermost type, so that nested types, including those made for lambdas, count
    /// for their holder. The result is null for a type in the global namespace, which the callers
    /// skip.
    /// </summary>
    private static string? Home(Type type)
    {
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }
        return type.Namespace;
    }

    /// <summary>
    /// Strips a type down to definitions before recording an edge. For a Dictionary&lt;string,
    /// Foo[]&gt; it visits string, then Foo[], which leads to Foo, and last Dictionary itself; only
    /// Foo can give an edge if the others belong to another assembly. A null type, such as the base
    /// of an interface, is ignored.
    /// </summary>
    private void Use(Type from, Type? to, string how)
    {
        if (to == null)
        {
            return;
        }
        if (to.HasElementType)
        {
            Use(from, to.GetElementType(), how);
            return;
        }
        if (to.IsGenericType && !to.IsGenericTypeDefinition)
        {
            foreach (var argument in to.GetGenericArguments())
            {
                Use(from, argument, how);
            }
            to = to.GetGenericTypeDefinition();
        }
        if (to.IsGenericParameter || to.Assembly != assembly)
        {
            return;
        }
        var source = Home(from);
        var target = Home(to);
        if (source != null && target != null && source != target)
        {
            // TryAdd keeps the first reason, so a use found in the types wins over an import,
            // which is read later.
            Edges.TryAdd((source, target), $"{from.Name} {how} {to.Name}");
        }
    }

    private void AddUses(Type type)
    {
        Use(type, type.BaseType, "derives from");
        foreach (var face in type.GetInterfaces())
        {
            Use(type, face, "implements");
        }
        foreach (var attribute in type.GetCustomAttributesData())
        {
            Use(type, attribute.AttributeType, "is marked");
        }
        foreach (var field in type.GetFields(Declared))
        {
            Use(type, field.FieldType, "keeps");
        }
        foreach (var property in type.GetProperties(Declared))
        {
            Use(type, property.PropertyType, "shows");
        }
        // GetMethods does not return constructors, so they are joined on. Property accessors are
        // methods as well, which is how the bodies of properties get read.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
            {
                Use(type, info.ReturnType, "returns");
            }
            foreach (var parameter in method.GetParameters())
            {
                Use(type, parameter.ParameterType, "takes");
            }
            AddBody(type, method);
        }
    }

    /// <summary>The types, methods and fields a method body names, read from its instructions.</summary>
    private void AddBody(Type type, MethodBase method)
    {
        // Abstract and interface methods without a body give null here and have nothing to read.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null)
        {
            return;
        }
        // A token inside generic code may refer to type parameters, and resolving it needs the
        // arguments of both the type and the method.
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            // The instruction stream has no separators: an instruction is found only by stepping
            // over the one before it. From here on, the position is that of the operand.
            var code = il[at] == 0xFE ? TwoByte[(short)(0xFE00 | il[at + 1])] : OneByte[il[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
            {
                var token = BitConverter.ToInt32(il, at);
                switch (Resolve(method.Module, token, typeArguments, methodArguments))
                {
                    // Type derives from MemberInfo, so this case must come first; otherwise a
                    // named type would be recorded by its declaring type, which is null for a type
                    // that is not nested.
                    case Type named:
                        Use(type, named, "uses");
                        break;
                    case MemberInfo member:
                        Use(type, member.DeclaringType, "calls");
                        break;
                }
            }
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// A token that cannot be resolved gives null, which matches no case in AddBody, so that
    /// instruction adds no edge and the reading goes on.
    /// </summary>
    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Returns the operand's length in bytes; a wrong length would make AddBody read operands as
    /// instructions from there on. A switch holds a count and then one four-byte offset per target,
    /// so three targets take 4 + 4 * 3 = 16 bytes. Tokens, long branches, 32-bit integers and
    /// single-precision floats all fall to the default of 4.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    /// <summary>Using directives of the assembly's own namespaces, file by file.</summary>
    private void AddImports(string sourceFolder)
    {
        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories))
        {
            // Build output can hold generated sources, whose imports would otherwise count as uses
            // by a folder.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }
            var text = File.ReadAllText(file);
            // Only a file-scoped namespace is recognised; a file without one has no folder to
            // start an edge from and is passed over.
            if (FileNamespace().Match(text) is not { Success: true } declared)
            {
                continue;
            }
            var from = declared.Groups[1].Value;
            foreach (Match import in UsingDirective().Matches(text))
            {
                var to = import.Groups[2].Value;
                if (import.Groups[1].Success)
                {
                    // "using static" names a type: its namespace is what is imported.
                    to = to[..to.LastIndexOf('.')];
                }
                if (to != from && namespaces.Contains(to))
                {
                    Edges.TryAdd((from, to), $"{Path.GetFileName(file)} imports it");
                }
            }
        }
    }

    /// <summary>
    /// Tarjan's algorithm: index is the order of the first visit, and low the smallest index found
    /// reachable through nodes still on the stack. With A to B, B to A and B to C, the indexes are
    /// 0, 1 and 2; C closes alone, B gets low 0 and stays on the stack, and A then pops both as one
    /// group.
    /// </summary>
    private static List<List<string>> StronglyConnected(Dictionary<string, List<string>> next)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();

        void Visit(string node)
        {
            // The count is read before the node is added, so the numbering starts at 0 and has no
            // gaps.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var to in next.GetValueOrDefault(node) ?? [])
            {
                if (!index.ContainsKey(to))
                {
                    Visit(to);
                    low[node] = Math.Min(low[node], low[to]);
                }
                else if (onStack.Contains(to))
                {
                    // A visited node no longer on the stack belongs to a finished group that
                    // cannot lead back here, so it must not lower the value.
                    low[node] = Math.Min(low[node], index[to]);
                }
            }
            // No earlier node on the stack can be reached from this one, so it and everything
            // above it on the stack form a complete group.
            if (low[node] == index[node])
            {
                var group = new List<string>();
                string member;
                do
                {
                    member = stack.Pop();
                    onStack.Remove(member);
                    group.Add(member);
                }
                while (member != node);
                groups.Add(group);
            }
        }

        // Sorting the starting nodes makes the visiting order independent of the dictionary's.
        // Namespaces with no outgoing edge are not keys, but Visit reaches them through the edges
        // that lead to them.
        foreach (var node in next.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(node))
            {
                Visit(node);
            }
        }
        return groups;
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    /// <summary>
    /// Group 1 is set only for "using static", and group 2 is the dotted name. An alias does not
    /// match because of its equals sign, nor does an indented using statement, since the pattern is
    /// anchored to the start of a line.
    /// </summary>
    [GeneratedRegex(@"^using\s+(static\s+)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();
}
