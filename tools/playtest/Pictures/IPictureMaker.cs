using System.Collections;

namespace Quillmere.Playtest;

/// <summary>A play that makes pictures for the repository from what the game shows on its way.</summary>
internal interface IPictureMaker
{
    /// <summary>The files written, relative to the repository.</summary>
    List<string> Written { get; }

    IEnumerator Run(Player p);

    /// <summary>Called at each screen the play passes, once it has settled.</summary>
    void Saw(string screen);
}
