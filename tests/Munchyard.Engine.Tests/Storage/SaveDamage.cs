namespace Munchyard.Engine.Tests.Storage;

/// <summary>Ways a save file can come to harm, for the damage table.</summary>
public enum SaveDamage
{
    None,
    Missing,
    Empty,
    Truncated,
    ZeroFilled,
    ZeroFilledTail,
    FlippedMarker,
    FlippedVersion,
    FlippedLength,
    FlippedChecksum,
    FlippedPayload,
    ExtraBytes,
    Garbage,
    Newer,
}
