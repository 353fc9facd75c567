using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Game.Content.Levels;

/// <summary>
/// One level file behind its template: read and checked on the template's first load, not at
/// start-up, so the game starts without reading every level. A refusal is logged then, once.
/// </summary>
/// <typeparam name="T">What the file reads into.</typeparam>
internal sealed class LevelFile<T>(string file, string source, GameLog log, Func<string, string, T> read, Func<T, SceneObject> build)
    where T : class
{
    private T? _definition;

    /// <summary>Reads and checks the file; false, with an error line naming file and field, when it is refused.</summary>
    public bool Read()
    {
        try
        {
            _definition = read(LevelFileText.Read(file, source), source);
            return true;
        }
        catch (LevelFormatException e)
        {
            log.Error(e.Message);
            return false;
        }
    }

    /// <summary>A new level from the definition read; only called once <see cref="Read"/> accepted the file.</summary>
    public SceneObject Build() => build(_definition ?? throw new InvalidOperationException($"{source} was built before it was read."));
}
