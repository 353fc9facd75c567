/*
 * Checks that a character's face follows its mood, first by the sprite names in the skeleton's
 * slots and then by pixels. CharacterFaces.Show sets the mood on a skeleton that already wears a
 * skin, and AllSkins supplies the rig and skin pairs from the catalogue. The win look is tested
 * apart, since it comes from the win skins and the win animation instead of from Show.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Content.Art;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Content.Art;

public class FaceTests
{
    /// <summary>
    /// Enum order matters: the pixel test takes index 0 as the calm face and compares the rest with
    /// it, so Calm has to keep the lowest value.
    /// </summary>
    private static readonly Expression[] Moods = Enum.GetValues<Expression>();

    // What the eyes, pupils, mouth and brows show in each mood, as the player reads it.
    public static TheoryData<Expression, string, string?, string, string?> Faces => new()
    {
        { Expression.Calm, "Eyes", "Pupils", "MouthSmile", null },
        { Expression.Focused, "Eyes", "Pupils", "MouthFocus", "BrowsFocus" },
        { Expression.Walking, "Eyes", "Pupils", "MouthPuff", "BrowsFocus" },
        { Expression.Relieved, "EyesHappy", null, "MouthHappy", null },
        { Expression.Surprised, "EyesWide", "PupilsSmall", "MouthOpen", "BrowsUp" },
        { Expression.Lost, "EyesSad", "Pupils", "MouthSad", "BrowsSad" },
    };

    /// <summary>
    /// A null name in the table means the slot must be empty, as a missing attachment also reads as
    /// null. The message carries skin and mood, because one case loops over the whole catalogue.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_catalogue_skin_shows_each_mood_in_its_face_slots(Expression mood, string eyes, string? pupils, string mouth, string? brows)
    {
        foreach (var (rig, skin) in AllSkins())
        {
            var skeleton = new Skeleton(rig);
            skeleton.SetSkin(skin);
            // Shown after SetSkin, so the mood's face is checked on top of the chosen skin.
            CharacterFaces.Show(skeleton, mood);
            string where = $"{skin} {mood}";
            Assert.True(eyes == skeleton.FindSlot("face")!.Attachment?.Sprite.Name, where);
            Assert.True(pupils == skeleton.FindSlot("pupils")!.Attachment?.Sprite.Name, where);
            Assert.True(mouth == skeleton.FindSlot("mouth")!.Attachment?.Sprite.Name, where);
            Assert.True(brows == skeleton.FindSlot("brows")!.Attachment?.Sprite.Name, where);
            // The clothes stay the skin's own.
            Assert.Same(rig.FindSkin(skin)!.GetAttachment(skeleton.FindSlot("body")!.Data.Index, "body")!.Sprite, skeleton.FindSlot("body")!.Attachment!.Sprite);
        }
    }

    /// <summary>
    /// Covers both routes to the winning face. The win skin fills the pupils slot with a sprite
    /// named "Nothing", while the win animation on the ordinary skin leaves that slot without an
    /// attachment.
    /// </summary>
    [Fact]
    public void Every_win_skin_smiles_with_closed_eyes_in_its_setup_pose_and_in_the_win_pose()
    {
        var items = CatalogContent.Skins().dataItems;
        // The second value indexes the catalogue's lists, so rig and list must stay paired: 0 with
        // Boy, 1 with Girl.
        foreach (var (rig, sex) in new[] { (Puppets.Boy, 0), (Puppets.Girl, 1) })
        {
            foreach (var item in items[sex].infoItems)
            {
                var skeleton = new Skeleton(rig);
                skeleton.SetSkin(item.IDWin);
                skeleton.SetSlotsToSetupPose();
                Assert.Equal("EyesHappy", skeleton.FindSlot("face")!.Attachment!.Sprite.Name);
                Assert.Equal("MouthHappy", skeleton.FindSlot("mouth")!.Attachment!.Sprite.Name);
                Assert.Equal("Nothing", skeleton.FindSlot("pupils")!.Attachment!.Sprite.Name);

                // Wears the ordinary skin, not IDWin, so the happy face can come from nothing but
                // the animation.
                var walking = new Skeleton(rig);
                walking.SetSkin(item.ID);
                var state = new AnimationState(rig);
                state.SetAnimation(0, "win", loop: true);
                // Update moves the animation's clock on; the skeleton does not change until Apply.
                state.Update(0.1f);
                state.Apply(walking);
                Assert.Equal("EyesHappy", walking.FindSlot("face")!.Attachment!.Sprite.Name);
                Assert.Null(walking.FindSlot("pupils")!.Attachment);
            }
        }
    }

    /// <summary>
    /// Lays out all skins in all moods on one canvas and compares each mood with the same skin's
    /// calm face. This catches moods whose slots differ in name but look alike when drawn.
    /// </summary>
    [Fact]
    public void Each_mood_changes_the_pixels_of_the_face_of_every_skin()
    {
        var rt = new GameRuntime();
        rt.Rendering.ScreenWidth = 1500;
        rt.Rendering.ScreenHeight = 1600;
        rt.Rendering.MainCamera.OrthographicSize = 5f;
        var skins = AllSkins().ToArray();
        var rows = new List<(string Skin, SkeletonAnimation[] Moods)>();
        for (int i = 0; i < skins.Length; i++)
        {
            var row = new SkeletonAnimation[Moods.Length];
            for (int m = 0; m < Moods.Length; m++)
            {
                // Two columns of skins, each a row of moods.
                var obj = rt.CreateObject($"{skins[i].Skin}/{Moods[m]}");
                // Integer division picks the column and the remainder the row: skin 15 in mood 2
                // stands at (1.7, 3.42). Six moods span 3.5 units, inside the 4.6 between columns;
                // a 29th skin would open a third column.
                obj.Transform.LocalPosition = new Vector3(-4.3f + (i / 14) * 4.6f + m * 0.7f, 4.1f - (i % 14) * 0.68f, 0f);
                row[m] = obj.AddComponent(new SkeletonAnimation { SkeletonData = skins[i].Rig, InitialSkinName = skins[i].Skin });
            }
            rows.Add((skins[i].Skin, row));
        }
        rt.Step(1f / 60f);
        // Moods are set between two steps, so that the second one carries the new faces into the
        // draw list read below.
        foreach (var (_, row) in rows)
            for (int m = 0; m < Moods.Length; m++) CharacterFaces.Show(row[m].Skeleton, Moods[m]);
        rt.Step(1f / 60f);

        var raster = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Palette.BackdropDoor);
        ArtPreview.Save(raster, "faces");
        var camera = rt.Rendering.MainCamera;
        float ppu = camera.PixelsPerUnit;
        foreach (var (skin, row) in rows)
        {
            // Sampling starts from each object's own screen position, which makes the same list
            // index mean the same spot on the face.
            var calm = FacePixels(raster, camera.WorldToScreen(row[0].Transform.Position), ppu);
            for (int m = 1; m < Moods.Length; m++)
            {
                var other = FacePixels(raster, camera.WorldToScreen(row[m].Transform.Position), ppu);
                // Counts grid points whose colour differs. The grid has about 300 points, so 6 is
                // a small but visible change.
                int changed = calm.Zip(other).Count(p => p.First != p.Second);
                Assert.True(changed >= 6, $"{skin}: {Moods[m]} changes only {changed} face pixels from calm.");
            }
        }
    }

    /// <summary>
    /// Pairs each catalogue skin with the rig it is made for: the male list with Boy, the female
    /// list with Girl.
    /// </summary>
    private static IEnumerable<(SkeletonData Rig, string Skin)> AllSkins()
    {
        var items = CatalogContent.Skins().dataItems;
        foreach (var item in items[(int)eTypeCharacter.Male].infoItems) yield return (Puppets.Boy, item.ID);
        foreach (var item in items[(int)eTypeCharacter.Female].infoItems) yield return (Puppets.Girl, item.ID);
    }

    // Colour samples over the face, in a grid of head units around the head's centre.
    private static List<(byte, byte, byte)> FacePixels(Hosting.Painting.SoftwareCanvas raster, Vector2 origin, float ppu)
    {
        var samples = new List<(byte, byte, byte)>();
        // The head's centre sits 0.26 above the origin.
        for (float y = -0.16f; y <= 0.14f; y += 0.02f)
        {
            for (float x = -0.14f; x <= 0.22f; x += 0.02f)
            {
                // Screen y grows downwards, so height is subtracted: at 100 pixels per unit, y =
                // 0.1 reads 36 pixels above the origin.
                var p = raster[(int)(origin.X + x * ppu), (int)(origin.Y - (0.26f + y) * ppu)];
                // Cutting to bytes drops colour differences too small to move a channel by one
                // step.
                samples.Add(((byte)(p.R * 255f), (byte)(p.G * 255f), (byte)(p.B * 255f)));
            }
        }
        return samples;
    }
}
