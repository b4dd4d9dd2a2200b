/*
 * Guards the layering of the checkout model by reading the compiled game assembly instead of its
 * source. ModelScan indexes the type definitions by name, References walks one type's signatures
 * and IL and yields pairs of a place and a name, and Judge turns a forbidden name into a fault
 * text. One test demands no faults from the model namespace; the other runs the same scan over
 * types known to break the rule, so that silence cannot come from a scan that sees nothing. The
 * parts share one spelling of names, Namespace.Outer+Inner with ::Member behind it for a field or
 * method.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Desks;

namespace CounterDays.Game.Tests.Checkout.Model;

/// <summary>
/// The day's rules stand apart from any scene: no type of the model names the scene controller, a behaviour or a
/// static instance, in its signatures or anywhere in its method bodies (lambdas and iterators included).
/// </summary>
public class ModelPurityTests
{
    const string ModelNamespace = "CounterDays.Game.Checkout.Model";

    [Fact]
    public void No_model_type_names_the_scene_a_behaviour_or_a_static_instance()
    {
        // RegisterScene only serves to find the game's assembly, which has to be the one that
        // holds the model.
        var scan = ModelScan.Of(typeof(RegisterScene).Assembly);

        // Nested types are left out of this list because Faults reaches them from their outer
        // type.
        var model = scan.TypesIn(ModelNamespace);
        var faults = model.SelectMany(scan.Faults).ToList();

        // Two types that must be found, so that a moved or empty namespace cannot pass as one
        // without faults.
        Assert.Contains("CounterDays.Game.Checkout.Model.Day", model);
        Assert.Contains("CounterDays.Game.Checkout.Model.Receipt", model);
        Assert.True(faults.Count == 0, "the model reaches out of itself:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_scan_sees_the_scene_a_behaviour_and_a_static_instance_in_method_bodies()
    {
        var scan = ModelScan.Of(typeof(RegisterScene).Assembly);

        // The context is no model: it runs on the scene's behaviour and reads the world's tables through their Instance.
        var faults = scan.Faults(typeof(CounterContext).FullName!).ToList();
        // The scene's forwards name the scene's own nested kinds in a body only.
        var forwards = scan.Faults(typeof(SosTypeRules).FullName!).ToList();

        // Only a fragment is matched, because each fault text begins with the place it was found
        // in.
        Assert.Contains(faults, f => f.Contains("behaviour CounterDays.Engine.Behaviour", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("static instance CounterDays.Game.Data.StageSetting.get_Instance", StringComparison.Ordinal));
        Assert.Contains(forwards, f => f.Contains("the scene CounterDays.Game.Checkout.RegisterScene", StringComparison.Ordinal));
    }

    /// <summary>What one assembly's types refer to, read from its metadata and the IL of every method.</summary>
    sealed class ModelScan
    {
        /// <summary>
        /// The operand kind of each IL opcode by its 16-bit value. Tokens needs it to know how many
        /// bytes follow an opcode.
        /// </summary>
        static readonly Dictionary<short, OperandType> s_Operands = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(o => o.Value, o => o.OperandType);

        /// <summary>
        /// The loaded assembly serves to turn names back into runtime types, whose inheritance
        /// Judge can then ask for.
        /// </summary>
        readonly Assembly m_Assembly;
        readonly MetadataReader m_Reader;
        /// <summary>
        /// Nested types are in here too, under names with a plus sign, which is what TypesIn
        /// filters on.
        /// </summary>
        readonly Dictionary<string, TypeDefinitionHandle> m_Types = new(StringComparer.Ordinal);
        /// <summary>
        /// Owns the memory m_Reader reads from, so it has to stay open as long as the scan is used;
        /// method bodies are fetched from it by address.
        /// </summary>
        readonly PEReader m_Pe;

        ModelScan(Assembly assembly, PEReader pe)
        {
            m_Assembly = assembly;
            m_Pe = pe;
            m_Reader = pe.GetMetadataReader();
            foreach (var handle in m_Reader.TypeDefinitions) m_Types[FullName(handle)] = handle;
        }

        /// <summary>
        /// The assembly is opened again as a file, so it must have been loaded from disk: Location
        /// is empty for one loaded from bytes.
        /// </summary>
        public static ModelScan Of(Assembly assembly) => new(assembly, new PEReader(File.OpenRead(assembly.Location)));

        /// <summary>The top-level types of a namespace and its inner namespaces.</summary>
        public List<string> TypesIn(string ns) =>
            m_Types.Keys.Where(n => (n.StartsWith(ns + ".", StringComparison.Ordinal)) && !n.Contains('+', StringComparison.Ordinal)).ToList();

        /// <summary>Every reference of the type (and of the types nested in it, the compiler's among them) the model may not make.</summary>
        public IEnumerable<string> Faults(string typeName)
        {
            // A place and its fault are reported once, however many instructions in the method
            // repeat them. A type name missing from m_Types throws at the lookup below instead of
            // giving an empty result.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (where, what) in References(m_Types[typeName]))
            {
                string? fault = Judge(what);
                if (fault is not null && seen.Add(where + ": " + fault)) yield return where + ": " + fault;
            }
        }

        /// <summary>
        /// Gives the fault text for one reference, or null if the model may make it.
        /// StageSetting::get_Instance splits into a type and a member and comes back as "static
        /// instance", the type, a dot and get_Instance. A name without :: has an empty member and
        /// can fail on its type alone.
        /// </summary>
        string? Judge(string reference)
        {
            string typePart = reference.Split("::")[0];
            string member = reference.Contains("::", StringComparison.Ordinal) ? reference.Split("::")[1] : "";
            // The plus sign takes in the types nested in the scene without catching another type
            // whose name merely begins the same way.
            if (typePart == typeof(RegisterScene).FullName || typePart.StartsWith(typeof(RegisterScene).FullName + "+", StringComparison.Ordinal))
                return "the scene " + typePart;
            if (member is "get_Instance" or "Instance" or "_Instance") return "static instance " + typePart + "." + member;
            // Enumerators have a get_Current as well, so this member counts only on World and on
            // types named GameServices.
            if (member == "get_Current" && (typePart == typeof(World).FullName || typePart.EndsWith(".GameServices", StringComparison.Ordinal)))
                return "static instance " + typePart + "." + member;
            var type = Resolve(typePart);
            if (type is not null && typeof(Behaviour).IsAssignableFrom(type)) return "behaviour " + typePart;
            return null;
        }

        /// <summary>
        /// Searches the game's assembly, then the engine's, then what Type.GetType finds by a bare
        /// name. A name found nowhere, such as fnptr, gives null, and Judge then does not count it
        /// as a behaviour.
        /// </summary>
        Type? Resolve(string name) =>
            m_Assembly.GetType(name) ?? typeof(Behaviour).Assembly.GetType(name) ?? Type.GetType(name);

        IEnumerable<(string Where, string What)> References(TypeDefinitionHandle handle)
        {
            var type = m_Reader.GetTypeDefinition(handle);
            string where = FullName(handle);
            // An interface has no base type, and its handle is nil.
            if (!type.BaseType.IsNil) yield return (where, TypeName(type.BaseType));
            foreach (var i in type.GetInterfaceImplementations()) yield return (where, TypeName(m_Reader.GetInterfaceImplementation(i).Interface));
            // Type parameters are named by position, as !0 or !!0, so the decoding calls can pass
            // null as their generic context.
            var names = new SignatureNames(this);
            foreach (var f in type.GetFields())
            {
                var field = m_Reader.GetFieldDefinition(f);
                yield return (where, field.DecodeSignature(names, null));
            }
            foreach (var m in type.GetMethods())
            {
                var method = m_Reader.GetMethodDefinition(m);
                string at = where + "." + m_Reader.GetString(method.Name);
                var signature = method.DecodeSignature(names, null);
                yield return (at, signature.ReturnType);
                foreach (var p in signature.ParameterTypes) yield return (at, p);
                // Abstract and extern methods have no IL and an address of 0; their signature has
                // already been yielded here.
                if (method.RelativeVirtualAddress == 0) continue;
                var body = m_Pe.GetMethodBody(method.RelativeVirtualAddress);
                if (!body.LocalSignature.IsNil)
                {
                    foreach (var local in m_Reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null)) yield return (at, local);
                }
                foreach (var token in Tokens(body.GetILBytes()!)) yield return (at, Describe(token));
            }
            // Closures and iterator state machines are compiled into nested types, so this
            // recursion is what brings the bodies of lambdas and iterators into the scan.
            foreach (var nested in type.GetNestedTypes())
                foreach (var reference in References(nested)) yield return reference;
        }

        /// <summary>The metadata tokens the IL refers to: types, fields and methods it uses.</summary>
        static IEnumerable<EntityHandle> Tokens(byte[] il)
        {
            // The offset must move by the exact length of each instruction; one wrong step and
            // operand bytes would be read as opcodes from there on.
            int i = 0;
            while (i < il.Length)
            {
                // Two-byte opcodes begin with 0xFE and are joined into a short to match the
                // table's keys: FE 06 becomes 0xFE06, which is -506 as a signed value.
                short code = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
                i += il[i] == 0xFE ? 2 : 1;
                var operand = s_Operands[code];
                switch (operand)
                {
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineType:
                    case OperandType.InlineTok:
                        // A token is four bytes, its top byte naming the metadata table and the
                        // other three the row.
                        yield return MetadataTokens.EntityHandle(BitConverter.ToInt32(il, i));
                        i += 4;
                        break;
                    case OperandType.InlineSwitch:
                        // A switch holds a count and then that many four-byte targets, so three
                        // cases take 4 + 4 * 3 = 16 bytes.
                        i += 4 + 4 * BitConverter.ToInt32(il, i);
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        i += 8;
                        break;
                    case OperandType.InlineVar:
                        i += 2;
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        i += 1;
                        break;
                    case OperandType.InlineNone:
                        break;
                    default:
                        // The remaining kinds take four bytes: long branches, 32-bit integers,
                        // string and signature tokens, and ShortInlineR, which is a 32-bit float.
                        i += 4;
                        break;
                }
            }
        }

        /// <summary>
        /// Fields and methods become Type::Member, the form Judge splits; a type token falls to the
        /// default and gives the bare type name.
        /// </summary>
        string Describe(EntityHandle token)
        {
            var names = new SignatureNames(this);
            switch (token.Kind)
            {
                case HandleKind.MemberReference:
                    // Members of other assemblies and of constructed generic types come as
                    // references, the assembly's own plain members as definitions.
                    var member = m_Reader.GetMemberReference((MemberReferenceHandle)token);
                    return TypeName(member.Parent) + "::" + m_Reader.GetString(member.Name);
                case HandleKind.MethodDefinition:
                    var method = m_Reader.GetMethodDefinition((MethodDefinitionHandle)token);
                    return FullName(method.GetDeclaringType()) + "::" + m_Reader.GetString(method.Name);
                case HandleKind.FieldDefinition:
                    var field = m_Reader.GetFieldDefinition((FieldDefinitionHandle)token);
                    return FullName(field.GetDeclaringType()) + "::" + m_Reader.GetString(field.Name);
                case HandleKind.MethodSpecification:
                    // A call with type arguments wraps the method it instantiates, so one more
                    // step reaches the name.
                    return Describe(m_Reader.GetMethodSpecification((MethodSpecificationHandle)token).Method);
                default:
                    return TypeName(token);
            }
        }

        /// <summary>
        /// The last arm yields only the handle's kind as text, which keeps the scan going on a
        /// handle that names no type.
        /// </summary>
        string TypeName(EntityHandle handle) => handle.Kind switch
        {
            HandleKind.TypeDefinition => FullName((TypeDefinitionHandle)handle),
            HandleKind.TypeReference => FullName((TypeReferenceHandle)handle),
            HandleKind.TypeSpecification => m_Reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(new SignatureNames(this), null),
            HandleKind.MethodDefinition => FullName(m_Reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()),
            _ => handle.Kind.ToString(),
        };

        string FullName(TypeDefinitionHandle handle)
        {
            var type = m_Reader.GetTypeDefinition(handle);
            string name = m_Reader.GetString(type.Name);
            // Metadata gives a nested type its short name only, so the outer name is built first.
            // The result has the form of Type.FullName, which Resolve and Judge compare against.
            if (type.IsNested) return FullName(type.GetDeclaringType()) + "+" + name;
            string ns = m_Reader.GetString(type.Namespace);
            return ns.Length == 0 ? name : ns + "." + name;
        }

        string FullName(TypeReferenceHandle handle)
        {
            var type = m_Reader.GetTypeReference(handle);
            string name = m_Reader.GetString(type.Name);
            // A reference to a nested type has its outer type as its scope, while a top-level one
            // has an assembly or module there.
            if (type.ResolutionScope.Kind == HandleKind.TypeReference) return FullName((TypeReferenceHandle)type.ResolutionScope) + "+" + name;
            string ns = m_Reader.GetString(type.Namespace);
            return ns.Length == 0 ? name : ns + "." + name;
        }

        /// <summary>
        /// Names the types of a signature; a generic instance is named by its type and, after a bar, each argument, so
        /// that a scene type hidden in a list still shows.
        /// </summary>
        sealed class SignatureNames(ModelScan scan) : ISignatureTypeProvider<string, object?>
        {
            /// <summary>
            /// Arrays, pointers and by-reference types are reduced to their element, so that an
            /// array of scenes is judged as the scene.
            /// </summary>
            public string GetArrayType(string elementType, ArrayShape shape) => elementType;
            public string GetByReferenceType(string elementType) => elementType;
            public string GetFunctionPointerType(MethodSignature<string> signature) => "fnptr";
            /// <summary>
            /// A single name comes back: a list of RegisterScene is named RegisterScene, a list of
            /// int by the list type itself.
            /// </summary>
            public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
                Worst(typeArguments.Prepend(genericType));
            public string GetGenericMethodParameter(object? genericContext, int index) => "!!" + index;
            public string GetGenericTypeParameter(object? genericContext, int index) => "!" + index;
            public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
            public string GetPinnedType(string elementType) => elementType;
            public string GetPointerType(string elementType) => elementType;
            public string GetPrimitiveType(PrimitiveTypeCode typeCode) => "System." + typeCode;
            public string GetSZArrayType(string elementType) => elementType;
            public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => scan.FullName(handle);
            public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => scan.FullName(handle);
            public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
                reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

            /// <summary>Of a generic type and its arguments, the one the model may not name, if any.</summary>
            string Worst(IEnumerable<string> names)
            {
                var all = names.ToList();
                // The generic type was put first, so there is an all[0] to fall back on. Inner
                // generics are already reduced, so a forbidden type rises through any depth of
                // nesting.
                return all.FirstOrDefault(n => scan.Judge(n) is not null) ?? all[0];
            }
        }
    }
}
