/*
 * Folds a metadata signature into one bool while the System.Reflection.Metadata decoder walks it
 * from the innermost types outwards. A type reference answers true only if its handle is in the
 * given set, and the composite shapes pass on the answers of their parts. LibraryUses feeds it
 * base types, fields, methods, locals and generic arguments. The handles mean something only for
 * the metadata reader the set was collected from.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace CornerMart.Tests.Architecture;

/// <summary>Decodes a signature to whether it names a type of one library (an element, an argument, a pointer).</summary>
internal sealed class LibrarySignatures(IReadOnlySet<TypeReferenceHandle> libraryTypes) : ISignatureTypeProvider<bool, object?>
{
    public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => libraryTypes.Contains(handle);

    public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => false;

    /// <summary>
    /// A type specification is a signature of its own, so it is decoded by this same provider.
    /// </summary>
    public bool GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    /// <summary>
    /// A list of our own type holding a library type arrives as false with arguments [true], and
    /// counts as a use.
    /// </summary>
    public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => genericType || typeArguments.Contains(true);

    public bool GetFunctionPointerType(MethodSignature<bool> signature) => Names(signature);

    public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => modifier || unmodifiedType;

    public bool GetArrayType(bool elementType, ArrayShape shape) => elementType;

    public bool GetByReferenceType(bool elementType) => elementType;

    public bool GetPinnedType(bool elementType) => elementType;

    public bool GetPointerType(bool elementType) => elementType;

    public bool GetSZArrayType(bool elementType) => elementType;

    public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => false;

    /// <summary>
    /// Generic parameters answer without looking at the context, which is why callers can pass null
    /// for it.
    /// </summary>
    public bool GetGenericMethodParameter(object? genericContext, int index) => false;

    public bool GetGenericTypeParameter(object? genericContext, int index) => false;

    /// <summary>Whether the return type or a parameter names the library.</summary>
    public static bool Names(MethodSignature<bool> signature) => signature.ReturnType || signature.ParameterTypes.Contains(true);
}
