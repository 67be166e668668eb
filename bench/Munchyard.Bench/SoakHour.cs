namespace Munchyard.Bench;

/// <summary>What one stretch of a soak run (a game hour, or ten minutes in a short run) measured, taken at its end after a full collection.</summary>
internal readonly record struct SoakHour(
    string Stretch,
    int Number,
    double MicrosecondsPerFrame,
    int Labels,
    long HeapBytes,
    int Animals,
    int Level,
    double Cash,
    int Purchases)
{
    public override string ToString() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"  {Stretch} {Number,3}: {MicrosecondsPerFrame,7:F1} us/frame, {Labels,3} labels, {HeapBytes / 1048576d,6:F1} MB heap, {Animals,3} animals, level {Level + 1}, cash {Cash:G4}, {Purchases} purchases");
}
