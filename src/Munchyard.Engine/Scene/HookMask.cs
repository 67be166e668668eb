namespace Munchyard.Engine.Scene;

/// <summary>Which per-frame and activation hooks a component type overrides, so the scene only calls those.</summary>
[Flags]
public enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    OnEnable = 4,
    OnDisable = 8,
}
