using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Levels;

namespace LooLine.Game.Content.Puzzles;

/// <summary>One puzzle file behind its template: read and checked on the first load; a refusal is logged then, once.</summary>
internal sealed class PuzzleFile(string file, string source, string name, string folder, GameLog log)
{
    private PuzzleDefinition? _definition;

    /// <summary>Reads and checks the file; false, with an error line naming file and field, when it is refused.</summary>
    public bool Read()
    {
        try
        {
            _definition = PuzzleFileReader.Read(LevelFileText.Read(file, source), source);
            return true;
        }
        catch (LevelFormatException e)
        {
            log.Error(e.Message);
            return false;
        }
    }

    /// <summary>A new puzzle from the definition read; only called once <see cref="Read"/> accepted the file.</summary>
    public SceneObject Build() =>
        PuzzleBuilder.Build(_definition ?? throw new InvalidOperationException($"{source} was built before it was read."), name, folder);
}
