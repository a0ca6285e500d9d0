namespace Liftshot.Game.Shared;

/// <summary>A negative group per thug, counting down and wrapping before it runs out.</summary>
internal sealed class CollisionGroups
{
    private short next = -1;

    public short Next()
    {
        var group = next;
        next = next == short.MinValue ? (short)-1 : (short)(next - 1);
        return group;
    }
}
