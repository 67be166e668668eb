namespace Munchyard.Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a tween over [Start, End], or a callback at Start.</summary>
internal struct SequencePart
{
    public double Start;
    public double End;
    public Tween? Tween;
    public Action? Callback;
    public PartState State;
}
