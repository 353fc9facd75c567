namespace LooLine.Game.Pet;

/// <summary>The walker and pet skin sets; an index is a skin set id.</summary>
public sealed class SkinSetAsset
{
    /// <summary>Walker skin sets.</summary>
    public SkinSetData[] skinSetDatas = Array.Empty<SkinSetData>();

    /// <summary>Pet skin sets.</summary>
    public PetSkinData[] petSkinSetDatas = Array.Empty<PetSkinData>();

    /// <summary>A copy of pet skin set <paramref name="skinId"/>, or a record with no arrays when out of range.</summary>
    public PetSkinData GetPetSkinData(int skinId) =>
        skinId >= 0 && skinId < petSkinSetDatas.Length ? petSkinSetDatas[skinId] : default;

    /// <summary>A copy of walker skin set <paramref name="skinId"/>, or an empty record when out of range.</summary>
    public SkinSetData GetSkinSetData(int skinId) =>
        skinId >= 0 && skinId < skinSetDatas.Length ? skinSetDatas[skinId] : default;
}
