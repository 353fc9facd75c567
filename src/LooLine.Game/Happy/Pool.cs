using LooLine.Engine.Assets;
using LooLine.Engine.Scene;

namespace LooLine.Game.Happy;

/// <summary>A pool of components: the first one switched off is handed out again, or a new copy of the template when all are busy.</summary>
public class Pool<T> : Component where T : Component
{
    /// <summary>What a new member is copied from.</summary>
    public Template? template;

    /// <summary>Every member made so far.</summary>
    public List<T> pool { get; } = new();

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (template != null) SceneObject.Name = $"{template.Path}~ [{typeof(T).Name} pOOl]";
    }

    /// <summary>A member not active in the scene, or a new one; none when there is no template to copy.</summary>
    public T? GetEntity()
    {
        foreach (var member in pool)
        {
            if (!member.SceneObject.ActiveInHierarchy) return member;
        }
        if (template == null) return null;
        var fresh = Runtime.Assets.Instantiate(template, Transform).GetComponent<T>();
        if (fresh != null) pool.Add(fresh);
        return fresh;
    }
}
