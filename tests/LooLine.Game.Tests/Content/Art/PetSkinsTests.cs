/*
 * Checks the pet skin data against the rig it dresses, so that a misspelt skin, slot or attachment
 * name fails here. The first test puts each set on a fresh skeleton for both sexes; the second
 * checks which way the unmirrored rig faces.
 */
using LooLine.Engine.Animation;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Tests.Content.Art;

public class PetSkinsTests
{
    [Fact]
    public void Every_pet_skin_set_dresses_the_pet_rig_without_unknown_names()
    {
        var asset = PetSkins.Create();
        var sets = asset.petSkinSetDatas;
        Assert.True(sets.Length >= 4);
        Assert.NotNull(Puppets.Pet.FindSkin("skin1"));
        Assert.NotNull(Puppets.Pet.FindSlot("m"));
        Assert.NotNull(Puppets.Pet.FindAnimation("win"));
        // The index doubles as the set's id: homeAttachments has one entry per set, and the entry
        // at the set's own index is tried on.
        for (int id = 0; id < sets.Length; id++)
        {
            var set = sets[id];
            Assert.Equal(2, set.skinNames!.Length);
            Assert.Equal(2, set.attachments!.Length);
            Assert.Equal(sets.Length, set.homeAttachments!.Length);
            for (int sex = 0; sex < 2; sex++)
            {
                var skeleton = new Skeleton(Puppets.Pet);
                Assert.True(skeleton.SetSkin(set.skinNames[sex]), set.skinNames[sex]);
                // The setup pose comes first, and the set's pairs and then the home pairs are laid
                // over it.
                skeleton.SetSlotsToSetupPose();
                foreach (var pair in set.attachments[sex].attachments) Assert.True(skeleton.SetAttachment(pair.t1, pair.t2), $"{pair.t1}/{pair.t2}");
                foreach (var pair in set.homeAttachments[id].attachments) Assert.True(skeleton.SetAttachment(pair.t1, pair.t2), $"{pair.t1}/{pair.t2}");
                Assert.True(skeleton.SetAttachment("m", ""));
                Assert.Null(skeleton.FindSlot("m")!.Attachment);
            }
            // The two pets of a set wear different things, not just different coats.
            Assert.NotEqual(set.attachments[0].attachments[0].t2, set.attachments[1].attachments[0].t2);
        }
        // No skin name may be shared: four sets need eight different names.
        Assert.Equal(sets.Length * 2, sets.SelectMany(s => s.skinNames!).Distinct().Count());
    }

    [Fact]
    public void The_pet_rig_looks_left_so_the_levels_mirrored_pet_looks_the_way_it_walks()
    {
        var skeleton = new Skeleton(Puppets.Pet);
        // World positions are computed here, so this must run before the bone is read.
        skeleton.UpdateWorldTransform();
        Assert.True(skeleton.FindBone("face")!.WorldPosition.X < 0f);
    }
}
