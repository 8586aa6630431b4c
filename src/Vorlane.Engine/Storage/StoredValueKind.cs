/*
 * Selects which StoredValue field counts and which JSON group stores it.
 */
namespace Vorlane.Engine.Storage;

internal enum StoredValueKind
{
    Int,
    Float,
    Text,
}
