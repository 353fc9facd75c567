namespace LooLine.Game.Services.Ads.House;

/// <summary>A wait of the house networks on real time: started, ticked each frame, and done once.</summary>
internal struct HouseCountdown
{
    private float _left;

    /// <summary>True from <see cref="Start"/> until the tick that ends it.</summary>
    public bool Running { get; private set; }

    /// <summary>Starts a wait of <paramref name="seconds"/>.</summary>
    public void Start(float seconds)
    {
        _left = seconds;
        Running = true;
    }

    /// <summary>Takes <paramref name="seconds"/> off; true in the one tick that ends the wait.</summary>
    public bool Tick(float seconds)
    {
        if (!Running) return false;
        _left -= seconds;
        if (_left > 0f) return false;
        Running = false;
        return true;
    }
}
