/*
 * Tags a PreferenceValue with its type; number texts count as String.
 */
namespace Munchyard.Engine.Storage;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
