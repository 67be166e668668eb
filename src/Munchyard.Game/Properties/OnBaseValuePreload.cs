using Munchyard.Engine.Events;

namespace Munchyard.Game.Properties;

/// <summary>The event raised just before a property first loads its base value.</summary>
public sealed class OnBaseValuePreload : ListenerEvent
{
}
