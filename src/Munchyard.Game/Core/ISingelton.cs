/*
 * Exposes a singleton's logging switch without its concrete type.
 */
namespace Munchyard.Game.Core;

public interface ISingelton
{
    bool IsSingletonLogsEnabled { get; set; }
}
