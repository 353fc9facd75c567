using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Game.Content.Levels;

/// <summary>One rope level file behind its template: read and checked on the template's first load; a refusal is logged once.</summary>
internal sealed class RopeLevelFile(string file, string source, string name, GameLog log)
{
    private RopeLevelDefinition? _definition;

    /// <summary>Reads and checks the file; false, with an error line naming file and field, when it is refused.</summary>
    public bool Read()
    {
        try
        {
            _definition = RopeLevelReader.Read(LevelFileText.Read(file, source), source);
            return true;
        }
        catch (LevelFormatException e)
        {
            log.Error(e.Message);
            return false;
        }
    }

    /// <summary>A new level from the definition read; only called once <see cref="Read"/> accepted the file.</summary>
    public SceneObject Build() =>
        RopeLevelBuilder.Build(_definition ?? throw new InvalidOperationException($"{source} was built before it was read."), name);
}
