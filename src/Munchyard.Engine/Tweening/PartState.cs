/*
 * Marks progress in three stages; a field left unset reads Pending.
 */
namespace Munchyard.Engine.Tweening;

internal enum PartState
{
    Pending,
    Running,
    Done,
}
