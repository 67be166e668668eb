namespace Munchyard.Bench;

/// <summary>One bowl's food as the plain loop sees it: its heights, the speed it sinks at and how long a refill's rise takes.</summary>
internal readonly record struct PlainBowl(float FullHeight, float EmptyHeight, float Speed, float FillTime);
