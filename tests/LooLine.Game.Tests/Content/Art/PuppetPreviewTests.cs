/*
 * Renders the game's animated characters in one picture and checks that each of them leaves paint
 * on it. A local function places one looping puppet per skin on a grid inside a single runtime.
 * The runtime is then stepped so the draw list holds posed puppets, the list is rasterised and
 * saved, and the pixels around each puppet's position are sampled.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;

namespace LooLine.Game.Tests.Content.Art;

public class PuppetPreviewTests
{
    [Fact]
    public void Every_skin_and_pose_is_drawn_by_the_runtime()
    {
        var rt = new GameRuntime();
        rt.Rendering.ScreenWidth = 1800;
        rt.Rendering.ScreenHeight = 1200;
        rt.Rendering.MainCamera.OrthographicSize = 3.6f;
        var puppets = new List<(string Name, SkeletonAnimation Puppet)>();
        var catalog = CatalogContent.Skins();
        int n = 0;
        void Add(SkeletonData data, string skin, string animation)
        {
            var obj = rt.CreateObject(skin);
            // Nine puppets fill a row, 1.2 units apart both ways. Puppet n = 10 is in column 1 of
            // row 1, so it stands at x = -4.8 + 1.2 = -3.6 and y = 3.0 - 1.2 = 1.8.
            obj.Transform.LocalPosition = new Vector3(-4.8f + n % 9 * 1.2f, 3.0f - n / 9 * 1.2f, 0f);
            puppets.Add(($"{skin}/{animation}", obj.AddComponent(new SkeletonAnimation { SkeletonData = data, InitialSkinName = skin, AnimationName = animation, Loop = true })));
            n++;
        }
        foreach (var item in catalog.dataItems[0].infoItems) Add(Puppets.Boy, item.ID, "run");
        foreach (var item in catalog.dataItems[1].infoItems) Add(Puppets.Girl, item.ID, "idle");
        Add(Puppets.Boy, catalog.dataItems[0].infoItems[0].IDWin, "win");
        Add(Puppets.Girl, catalog.dataItems[1].infoItems[0].IDWin, "win");
        foreach (var look in PetLooks.All()) Add(Puppets.Pet, look.SkinName, "idle");
        foreach (var kind in new[] { eTypeMonster.Blue, eTypeMonster.Green, eTypeMonster.Orange }) Add(Puppets.Monster(kind), "", "run");

        for (int i = 0; i < 9; i++) rt.Step(1f / 60f);

        var raster = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Palette.BackdropDoor);
        ArtPreview.Save(raster, "puppets");
        float ppu = rt.Rendering.MainCamera.PixelsPerUnit;
        foreach (var (name, puppet) in puppets)
        {
            var centre = rt.Rendering.MainCamera.WorldToScreen(puppet.Transform.Position);
            int painted = 0;
            // Offsets are hundredths of a unit, so the 21 by 21 samples reach 0.4 units each way
            // at any camera scale and stay clear of neighbours 1.2 units off.
            for (int dy = -40; dy <= 40; dy += 4)
                for (int dx = -40; dx <= 40; dx += 4)
                    if (!raster.Shows((int)(centre.X + dx * ppu / 100f), (int)(centre.Y + dy * ppu / 100f), Palette.BackdropDoor)) painted++;
            Assert.True(painted > 150, $"{name} covers only {painted} of 441 samples around its centre.");
        }
    }
}
