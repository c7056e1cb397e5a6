/*
 * Answers two questions about a built assembly: which assemblies it references, and where it uses
 * one given library. Find first collects the library's type references, then All walks the type
 * and method definitions, asking Names about metadata handles and CodeNames about the tokens
 * inside method bodies. Signatures go through LibrarySignatures, which shares the same set of
 * handles. Hits are turned into source files by the DocumentsOf overloads, which read the debug
 * symbols. Find owns both the assembly reader and the symbol reader, so an instance works only
 * while that call runs.
 */
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace CornerMart.Tests.Architecture;

/// <summary>
/// Finds where a built assembly uses a library: every method whose signature, locals or code names one of the
/// library's types or members, and every type whose base, interfaces or fields do, each placed in its source file
/// through the assembly's debug symbols. Reading the compiled code sees uses the source hides (a <c>var</c>, a type
/// inferred from a call, a global using, an alias) and is not fooled by a comment or a string naming the library.
/// </summary>
internal sealed class LibraryUses
{
    // The compiler's record of the files of a type that has no method with code (an interface, a struct of fields).
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>
    /// Maps an opcode to the kind of operand that follows it, so CodeNames knows how many bytes to
    /// step over. OpCode.Value is a signed short, and two-byte opcodes come out negative; the cast
    /// to ushort turns them into keys such as 0xFE01, the form CodeNames builds.
    /// </summary>
    private static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes).GetFields()
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => (ushort)o.Value, o => o.OperandType);

    private readonly PEReader pe;
    private readonly MetadataReader metadata;
    private readonly MetadataReader symbols;
    private readonly LibrarySignatures signatures;
    /// <summary>
    /// Handles are row references into one assembly's metadata, so this set must come from the same
    /// file as the reader it is compared under.
    /// </summary>
    private readonly HashSet<TypeReferenceHandle> libraryTypes;

    private LibraryUses(PEReader pe, MetadataReader symbols, HashSet<TypeReferenceHandle> libraryTypes)
    {
        this.pe = pe;
        metadata = pe.GetMetadataReader();
        this.symbols = symbols;
        this.libraryTypes = libraryTypes;
        signatures = new LibrarySignatures(libraryTypes);
    }

    /// <summary>The names of the assemblies <paramref name="assemblyPath"/> references.</summary>
    public static IReadOnlyList<string> References(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var metadata = pe.GetMetadataReader();
        // The list is built before the reader is disposed; a lazy query would read the names too
        // late.
        return metadata.AssemblyReferences.Select(h => metadata.GetString(metadata.GetAssemblyReference(h).Name)).ToList();
    }

    /// <summary>Every use of <paramref name="library"/> (an assembly name) in the assembly at <paramref name="assemblyPath"/>.</summary>
    public static IReadOnlyList<LibraryUse> Find(string assemblyPath, string library)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var metadata = pe.GetMetadataReader();
        if (!pe.TryOpenAssociatedPortablePdb(assemblyPath, File.OpenRead, out var pdb, out _) || pdb is null)
        {
            // Missing symbols throw, because an empty result would read as the library not being
            // used.
            throw new InvalidOperationException($"{assemblyPath} has no portable debug symbols beside it");
        }

        using (pdb)
        {
            var types = LibraryTypes(metadata, library);
            // Without a type reference to the library there is nothing to match, so the scan is
            // skipped. All returns a finished list, which matters because both readers are
            // disposed on the way out.
            return types.Count == 0 ? [] : new LibraryUses(pe, pdb.GetMetadataReader(), types).All();
        }
    }

    private static HashSet<TypeReferenceHandle> LibraryTypes(MetadataReader metadata, string library)
    {
        var found = new HashSet<TypeReferenceHandle>();
        foreach (var handle in metadata.TypeReferences)
        {
            var scope = metadata.GetTypeReference(handle).ResolutionScope;
            // A nested type's scope is its enclosing type, not an assembly. For Outer.Inner the
            // loop steps from Inner to Outer, and Outer's scope is the assembly reference.
            while (scope.Kind == HandleKind.TypeReference)
            {
                scope = metadata.GetTypeReference((TypeReferenceHandle)scope).ResolutionScope;
            }

            if (scope.Kind == HandleKind.AssemblyReference
                && metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)scope).Name) == library)
            {
                found.Add(handle);
            }
        }

        return found;
    }

    private List<LibraryUse> All()
    {
        var uses = new List<LibraryUse>();
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(typeHandle);
            var typeName = metadata.GetString(type.Name);
            if (Names(type.BaseType)
                || type.GetInterfaceImplementations().Any(i => Names(metadata.GetInterfaceImplementation(i).Interface))
                || type.GetFields().Any(f => metadata.GetFieldDefinition(f).DecodeSignature(signatures, null)))
            {
                // A type spread over several files gives one use per file, since its declaration
                // can't be pinned to one of them.
                uses.AddRange(Placed(DocumentsOf(typeHandle)).Select(d => new LibraryUse(typeName, d)));
            }

            foreach (var methodHandle in type.GetMethods())
            {
                if (Uses(methodHandle))
                {
                    var member = typeName + "." + metadata.GetString(metadata.GetMethodDefinition(methodHandle).Name);
                    // A method without sequence points, such as an abstract one, has no file of
                    // its own and borrows those of its type.
                    var documents = DocumentsOf(methodHandle);
                    uses.AddRange(Placed(documents.Count > 0 ? documents : DocumentsOf(typeHandle)).Select(d => new LibraryUse(member, d)));
                }
            }
        }

        return uses;
    }

    // A use whose file cannot be told counts as out of place rather than going unseen.
    private static List<string> Placed(List<string> documents) => documents.Count > 0 ? documents : ["(no source file)"];

    private bool Uses(MethodDefinitionHandle handle)
    {
        var method = metadata.GetMethodDefinition(handle);
        if (LibrarySignatures.Names(method.DecodeSignature(signatures, null)))
        {
            return true;
        }

        // Address zero means there is no body to read, as for abstract and extern methods; their
        // signature has been checked above.
        if (method.RelativeVirtualAddress == 0)
        {
            return false;
        }

        var body = pe.GetMethodBody(method.RelativeVirtualAddress);
        return (!body.LocalSignature.IsNil
                && metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(signatures, null).Contains(true))
            || CodeNames(body.GetILReader());
    }

    private bool CodeNames(BlobReader code)
    {
        // The code is a plain byte stream, so each operand must be skipped by its exact size. One
        // wrong step would make later operand bytes read as opcodes.
        while (code.RemainingBytes > 0)
        {
            var opCode = (ushort)code.ReadByte();
            // 0xFE announces a two-byte opcode: 0xFE followed by 0x01 becomes the key 0xFE01.
            if (opCode == 0xFE)
            {
                opCode = (ushort)(0xFE00 | code.ReadByte());
            }

            switch (Operands[opCode])
            {
                // These operands are four-byte metadata tokens, the places where code names a
                // type, method or field.
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    if (Names(MetadataTokens.EntityHandle(code.ReadInt32())))
                    {
                        return true;
                    }

                    break;
                case OperandType.InlineSwitch:
                    var targets = code.ReadInt32();
                    // A switch holds a count and then that many four-byte targets: with 3 targets,
                    // 12 bytes follow the count.
                    code.Offset += 4 * targets;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    code.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    code.Offset += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    code.Offset += 8;
                    break;
                default:
                    // The kinds left over take four bytes, among them long branch targets, 32-bit
                    // integers, floats and string tokens.
                    code.Offset += 4;
                    break;
            }
        }

        return false;
    }

    private bool Names(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeReference:
                return libraryTypes.Contains((TypeReferenceHandle)handle);
            case HandleKind.TypeSpecification:
                return metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(signatures, null);
            case HandleKind.MemberReference:
                var member = metadata.GetMemberReference((MemberReferenceHandle)handle);
                // The owner alone isn't enough: a method of another assembly that takes or returns
                // a library type is a use too. Fields and methods have different signature
                // formats, so the kind must be tested before decoding.
                return Names(member.Parent) || (member.GetKind() == MemberReferenceKind.Method
                    ? LibrarySignatures.Names(member.DecodeMethodSignature(signatures, null))
                    : member.DecodeFieldSignature(signatures, null));
            case HandleKind.MethodSpecification:
                var generic = metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                // The type arguments count as well, so a generic method from elsewhere called with
                // a library type is found.
                return Names(generic.Method) || generic.DecodeSignature(signatures, null).Contains(true);
            default:
                // Definitions of this assembly land here; All examines them where they are
                // declared. The nil base type of an interface also ends here.
                return false;
        }
    }

    private List<string> DocumentsOf(MethodDefinitionHandle handle)
    {
        var points = symbols.GetMethodDebugInformation(handle.ToDebugInformationHandle()).GetSequencePoints();
        // Many sequence points share one file, hence Distinct. A method without points gives an
        // empty list, which callers take as "ask the type".
        return points.Select(p => symbols.GetString(symbols.GetDocument(p.Document).Name)).Distinct().ToList();
    }

    private List<string> DocumentsOf(TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        var documents = type.GetMethods().SelectMany(DocumentsOf).Distinct().ToList();
        if (documents.Count > 0)
        {
            return documents;
        }

        foreach (var recordHandle in symbols.GetCustomDebugInformation(handle))
        {
            var record = symbols.GetCustomDebugInformation(recordHandle);
            if (symbols.GetGuid(record.Kind) == TypeDefinitionDocuments)
            {
                var blob = symbols.GetBlobReader(record.Value);
                while (blob.RemainingBytes > 0)
                {
                    // The record is a run of compressed integers, each the row number of a
                    // document.
                    documents.Add(symbols.GetString(symbols.GetDocument(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())).Name));
                }
            }
        }

        var outer = type.GetDeclaringType();
        // A nested type with no file of its own takes its enclosing type's. The recursion ends at
        // the outermost type, possibly with an empty list that Placed then labels.
        return documents.Count > 0 || outer.IsNil ? documents : DocumentsOf(outer);
    }
}
