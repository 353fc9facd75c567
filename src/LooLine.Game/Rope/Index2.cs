namespace LooLine.Game.Rope;

/// <summary>A pair of grid indices.</summary>
public sealed class Index2
{
    public int x;
    public int y;

    public Index2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}
