namespace LooLine.Game.Progress;

/// <summary>One character skin: its name on the walking puppets and on the win-pose puppets.</summary>
public sealed class InfoItem
{
    /// <summary>Skin name on the characters and the previews.</summary>
    public string id;

    /// <summary>Skin name of the same look on the win-pose puppets.</summary>
    public string idWin;

    /// <summary>Shop price; the game pays skins with rewarded adverts, so nothing reads it.</summary>
    public int price;

    /// <summary>A skin named <paramref name="id"/> and <paramref name="idWin"/>.</summary>
    public InfoItem(string id, string idWin, int price = 0)
    {
        this.id = id;
        this.idWin = idWin;
        this.price = price;
    }

    /// <summary>Skin name on the characters and the previews.</summary>
    public string ID => id;

    /// <summary>Skin name on the win-pose puppets.</summary>
    public string IDWin => idWin;
}
