namespace Munchyard.Bench;

/// <summary>
/// What one stretch of a soak run (a game hour, or ten minutes in a short run) measured, taken at its
/// end after a full collection; the logic frame and the autosave's own cost apart.
/// </summary>
internal readonly record struct SoakHour(
    string Stretch,
    int Number,
    double MicrosecondsPerFrame,
    double SaveMicrosecondsPerFrame,
    int Writes,
    int Labels,
    long HeapBytes,
    int Animals,
    int Level,
    double Cash,
    int Purchases)
{
    public override string ToString() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"  {Stretch} {Number,3}: {MicrosecondsPerFrame,7:F2} us/frame logic, autosave {SaveMicrosecondsPerFrame,6:F2} us/frame in {Writes} writes, {Labels,3} labels, {HeapBytes / 1048576d,6:F1} MB heap, {Animals,3} animals, level {Level + 1}, cash {Cash:G4}, {Purchases} purchases");
}
