namespace LooLine.Game.Toolkit;

/// <summary>Two values with value equality; pairs of different runtime types are never equal.</summary>
public class Pair<T1, T2> : IEquatable<Pair<T1, T2>>
{
    /// <summary>The first value.</summary>
    public T1 t1;

    /// <summary>The second value.</summary>
    public T2 t2;

    /// <summary>A pair of <paramref name="first"/> and <paramref name="second"/>.</summary>
    public Pair(T1 first, T2 second)
    {
        t1 = first;
        t2 = second;
    }

    /// <inheritdoc />
    public bool Equals(Pair<T1, T2>? other) =>
        other is not null
        && other.GetType() == GetType()
        && EqualityComparer<T1>.Default.Equals(t1, other.t1)
        && EqualityComparer<T2>.Default.Equals(t2, other.t2);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Pair<T1, T2> p && Equals(p);

    /// <inheritdoc />
    public override int GetHashCode() => (t1, t2).GetHashCode();

    /// <summary>Value equality.</summary>
    public static bool operator ==(Pair<T1, T2>? a, Pair<T1, T2>? b) => a is null ? b is null : a.Equals(b);

    /// <summary>Value inequality.</summary>
    public static bool operator !=(Pair<T1, T2>? a, Pair<T1, T2>? b) => !(a == b);
}
