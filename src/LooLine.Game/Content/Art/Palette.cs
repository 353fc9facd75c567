using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The game's colours: soft and warm, with one dark ink for outlines and symbols. Colour
/// never carries meaning alone; every pair that must be told apart also differs in shape.
/// </summary>
public static class Palette
{
    /// <summary>Outlines, eyes and symbols: a soft plum-charcoal, never pure black.</summary>
    public static readonly Color Ink = Color.FromHex("#3D3A50");

    /// <summary>Paper white for highlights and plaques.</summary>
    public static readonly Color Paper = Color.FromHex("#FFFDF8");

    /// <summary>Backdrop of toilet levels: warm cream.</summary>
    public static readonly Color BackdropToilet = Color.FromHex("#FFF4E0");

    /// <summary>Tile pattern on the toilet backdrop.</summary>
    public static readonly Color BackdropToiletTile = Color.FromHex("#FCEBD3");

    /// <summary>Backdrop of door levels: pale mint.</summary>
    public static readonly Color BackdropDoor = Color.FromHex("#E3F4EE");

    /// <summary>Pattern on the door backdrop.</summary>
    public static readonly Color BackdropDoorTile = Color.FromHex("#CDEBE1");

    /// <summary>Walls along the corridor of door levels.</summary>
    public static readonly Color CorridorWall = Color.FromHex("#D9EAE3");

    /// <summary>The closed doors in the corridor's walls.</summary>
    public static readonly Color CorridorDoor = Color.FromHex("#EDE4D6");

    /// <summary>The runner down the corridor's floor.</summary>
    public static readonly Color CorridorRunner = Color.FromHex("#D8EDE6");

    /// <summary>Lawn of the park behind bonus levels.</summary>
    public static readonly Color ParkGrass = Color.FromHex("#E4F0D8");

    /// <summary>The park's sandy path.</summary>
    public static readonly Color ParkPath = Color.FromHex("#F3ECDC");

    /// <summary>Tree tops in the park, seen from above.</summary>
    public static readonly Color ParkTree = Color.FromHex("#D8EACB");

    /// <summary>Lawn of the garden behind pet levels.</summary>
    public static readonly Color GardenGrass = Color.FromHex("#EAF1D6");

    /// <summary>The garden's flower beds.</summary>
    public static readonly Color GardenBed = Color.FromHex("#EFE3D2");

    /// <summary>Flowers and stepping stones in the garden.</summary>
    public static readonly Color GardenStone = Color.FromHex("#F6F1E6");

    /// <summary>The lane a car drives along.</summary>
    public static readonly Color Road = Color.FromHex("#3D3A501A");

    /// <summary>Floor shadows under standing pieces: one layer; layers overlap towards the middle.</summary>
    public static readonly Color FloorShadow = Color.FromHex("#3D3A5022");

    /// <summary>The boy's colour and the male goals'.</summary>
    public static readonly Color Boy = Color.FromHex("#4A90D9");

    /// <summary>Shade of <see cref="Boy"/>.</summary>
    public static readonly Color BoyDark = Color.FromHex("#2E6BB0");

    /// <summary>The girl's colour and the female goals'.</summary>
    public static readonly Color Girl = Color.FromHex("#F0709A");

    /// <summary>Shade of <see cref="Girl"/>.</summary>
    public static readonly Color GirlDark = Color.FromHex("#C94D78");

    /// <summary>Goals that take either character.</summary>
    public static readonly Color Both = Color.FromHex("#9C7BD6");

    /// <summary>Shade of <see cref="Both"/>.</summary>
    public static readonly Color BothDark = Color.FromHex("#7557B0");

    /// <summary>Light skin tone.</summary>
    public static readonly Color SkinLight = Color.FromHex("#FFD9B8");

    /// <summary>Deeper skin tone.</summary>
    public static readonly Color SkinDeep = Color.FromHex("#C98E64");

    /// <summary>Rosy cheeks.</summary>
    public static readonly Color Blush = Color.FromHex("#FF9CA8");

    /// <summary>Brown hair.</summary>
    public static readonly Color HairBrown = Color.FromHex("#6E4B3A");

    /// <summary>Blond hair.</summary>
    public static readonly Color HairBlond = Color.FromHex("#F2C35B");

    /// <summary>Dark hair.</summary>
    public static readonly Color HairDark = Color.FromHex("#3B3445");

    /// <summary>Ginger hair.</summary>
    public static readonly Color HairGinger = Color.FromHex("#DB7A3C");

    /// <summary>Walls: a calm blue-grey.</summary>
    public static readonly Color Wall = Color.FromHex("#8E9BB3");

    /// <summary>Lit top face of walls.</summary>
    public static readonly Color WallLight = Color.FromHex("#B9C3D8");

    /// <summary>Rocks: warm stone.</summary>
    public static readonly Color Rock = Color.FromHex("#A99D8D");

    /// <summary>Lit face of rocks.</summary>
    public static readonly Color RockLight = Color.FromHex("#CBC0AF");

    /// <summary>The rescue rope: hemp.</summary>
    public static readonly Color Rope = Color.FromHex("#E2B77A");

    /// <summary>The rope's twist, the bands that scroll along it as it pays out.</summary>
    public static readonly Color RopeTwist = Color.FromHex("#B98A4E");

    /// <summary>Steel of saws and spikes.</summary>
    public static readonly Color Steel = Color.FromHex("#C9CFDA");

    /// <summary>Shaded steel.</summary>
    public static readonly Color SteelDark = Color.FromHex("#8A92A3");

    /// <summary>Warning yellow of hazard stripes.</summary>
    public static readonly Color Warning = Color.FromHex("#F6B93B");

    /// <summary>Gold of gold toilets and coins.</summary>
    public static readonly Color Gold = Color.FromHex("#F7C548");

    /// <summary>Shaded gold.</summary>
    public static readonly Color GoldDark = Color.FromHex("#D99A22");

    /// <summary>Gold highlight.</summary>
    public static readonly Color GoldLight = Color.FromHex("#FFF0B5");

    /// <summary>Yellow switches and their doors.</summary>
    public static readonly Color SwitchYellow = Color.FromHex("#F7C548");

    /// <summary>Red switches and their doors.</summary>
    public static readonly Color SwitchRed = Color.FromHex("#EC5F62");

    /// <summary>Blue switches and their doors.</summary>
    public static readonly Color SwitchBlue = Color.FromHex("#4FA6E3");

    /// <summary>Car body.</summary>
    public static readonly Color Car = Color.FromHex("#EC5F62");

    /// <summary>Car windows.</summary>
    public static readonly Color Glass = Color.FromHex("#BFE6F7");

    /// <summary>The blue monster.</summary>
    public static readonly Color MonsterBlue = Color.FromHex("#5C8FF0");

    /// <summary>The green monster.</summary>
    public static readonly Color MonsterGreen = Color.FromHex("#6DC77E");

    /// <summary>The orange monster.</summary>
    public static readonly Color MonsterOrange = Color.FromHex("#F59B3F");

    /// <summary>Leaf green for accents.</summary>
    public static readonly Color Leaf = Color.FromHex("#7FCB7A");

    /// <summary>Soft drop shadows.</summary>
    public static readonly Color Shadow = Color.FromHex("#3D3A5026");

    /// <summary>Porcelain of toilets.</summary>
    public static readonly Color Porcelain = Color.FromHex("#F7F9FC");

    /// <summary>Shaded porcelain.</summary>
    public static readonly Color PorcelainShade = Color.FromHex("#D5DCE8");

    /// <summary>Wood of doors.</summary>
    public static readonly Color Wood = Color.FromHex("#C98B5A");

    /// <summary>The darker wood of frames.</summary>
    public static readonly Color WoodDark = Color.FromHex("#9C6640");

    /// <summary>A laser's beam.</summary>
    public static readonly Color Laser = Color.FromHex("#FF3B5C");

    /// <summary>The soft light around a laser's beam.</summary>
    public static readonly Color LaserGlow = Color.FromHex("#FF3B5C40");

    /// <summary>The house's walls.</summary>
    public static readonly Color HouseWall = Color.FromHex("#F3D9B1");

    /// <summary>The house's roof.</summary>
    public static readonly Color HouseRoof = Color.FromHex("#D9655B");
}
