namespace LooLine.Game.Menus.Economy;

/// <summary>
/// The counter's label counting from the old balance to the new one: ten even steps for a
/// change of ten or more (the last takes the remainder), otherwise one coin a step, a step
/// every 0.02 s.
/// </summary>
internal struct CoinCount
{
    /// <summary>Seconds between two steps.</summary>
    public const float StepSeconds = 0.02f;

    private readonly int _step;
    private readonly int _last;
    private readonly int _steps;
    private int _done;
    private float _wait;

    public CoinCount(int shown, int coinAdd)
    {
        Shown = shown;
        if (Math.Abs(coinAdd) > 9)
        {
            _steps = 10;
            _step = coinAdd / 10;
            _last = coinAdd - (9 * _step);
        }
        else
        {
            _steps = Math.Abs(coinAdd);
            _step = Math.Sign(coinAdd);
            _last = _step;
        }
        _done = 0;
        _wait = StepSeconds;
    }

    /// <summary>The number the label shows.</summary>
    public int Shown { get; private set; }

    public readonly bool Finished => _done >= _steps;

    /// <summary>Runs the steps due in <paramref name="seconds"/>; true when the label changed.</summary>
    public bool Advance(float seconds)
    {
        bool changed = false;
        _wait -= seconds;
        while (_wait <= 0f && !Finished)
        {
            Shown += ++_done == _steps ? _last : _step;
            _wait += StepSeconds;
            changed = true;
        }
        return changed;
    }
}
