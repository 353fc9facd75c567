using System.Globalization;
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Assets;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Content;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using LooLine.Game.Pet;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.Rope;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;
using LooLine.Game.Toolkit;
using LooLine.Game.UI;

namespace LooLine.Game.Core;

/// <summary>
/// The one game-state object: the mode being played, the level loaded now, the saved records
/// that are not part of the profile, the level counts, the input flags and the brush effects.
/// </summary>
public class GameManager : Singleton0<GameManager>
{
    private SkinSetAsset? _skinSetAsset;
    private SkeletonData? _petSDA;

    /// <summary>Pet mode opens once the best level is above this.</summary>
    public const int petmodUnlock = 14;

    /// <summary>Happy mode opens once the best level is above this.</summary>
    public const int happymodUnlock = 8;

    /// <summary>Rope rescue opens once the best level reaches this.</summary>
    public const int ropemodUnlock = 20;

    /// <summary>Length of the draw-mode track: its highest level number.</summary>
    public int MAX_LEVEL { get; private set; }

    /// <summary>Number of rope-rescue level templates.</summary>
    public int MAX_LEVEL_ROPE { get; private set; }

    /// <summary>Length of the pet track: its highest level number.</summary>
    public int MAX_LEVEL_PET { get; private set; }

    /// <summary>Length of the bonus track: its highest level number.</summary>
    public int MAX_LEVEL_BONUS { get; private set; }

    /// <summary>Gold toilets picked up in the level being played.</summary>
    public int toiletGold;

    /// <summary>Colliders a drawn line may not cross.</summary>
    public int layerBlockLine = LayerMask.GetMask(GameLayers.BlockLine);

    /// <summary>Colliders of the characters.</summary>
    public int layerCharacter = LayerMask.GetMask(GameLayers.Character);

    /// <summary>Colliders of the goals.</summary>
    public int layerToilet = LayerMask.GetMask(GameLayers.Toilet);

    /// <summary>The mode selected.</summary>
    public Mode mode = Mode.DrawPee;

    /// <summary>The draw, bonus or pet level loaded now.</summary>
    public LevelController? currentLevel;

    /// <summary>The rope-rescue level now loaded, or null.</summary>
    public RopeRescue.LevelController? currentRopeLevel;

    /// <summary>The rope levels' drag console; its object is active only while a rope level is loaded.</summary>
    public RopeConsoleController? ropeConsoleController;

    /// <summary>In-game buttons may act.</summary>
    public bool canControlUI = true;

    /// <summary>Level input (drawing) is accepted.</summary>
    public bool canControl = true;

    /// <summary>Walker and pet skin sets: the game's own unless set, made when first asked for, as only pet mode reads them.</summary>
    public SkinSetAsset skinSetAsset { get => _skinSetAsset ??= PetSkins.Create(); set => _skinSetAsset = value; }

    /// <summary>The rig the characters wear in pet mode: the game's pet rig unless one is set, built when first asked for, as only pet levels wear it.</summary>
    public SkeletonData petSDA { get => _petSDA ??= Puppets.Pet; set => _petSDA = value; }

    /// <summary>The skin catalogue: entry 0 male skins, entry 1 female skins.</summary>
    public ShopSkinCatalog skinCatalog = CatalogContent.Skins();

    /// <summary>The toilet catalogue.</summary>
    public ShopToiletCatalog toiletCatalog = CatalogContent.ToiletLooks();

    /// <summary>
    /// A draw load may open the toilet and door offers. Off for a level jumped into from the
    /// command line, which is for trying that level out, not for shopping.
    /// </summary>
    public bool lookOffersOnLoad = true;

    /// <summary>The room decoration catalogue.</summary>
    public RoomCatalog roomCatalog = CatalogContent.Rooms();

    /// <summary>Clock reading when the current level was loaded; a double, so durations stay exact after days of running.</summary>
    public double timeStart;

    /// <summary>Trail effect per brush id; an empty entry draws without one.</summary>
    public Template?[] brushPSPrefabs = Array.Empty<Template?>();

    /// <summary>The player has touched the level since it was loaded.</summary>
    public bool playing;

    /// <summary>The pet skin-choice panel, when the interface has one.</summary>
    public Menus.Pet.ChooseSkinPetModUI? chooseSkinPetModUI;

    /// <summary>The one-time invitation into pet mode, when the interface has one.</summary>
    public Menus.Pet.PetModPopup? petModPopup;

    /// <summary>The one-time invitation into the happy puzzles, when the interface has one.</summary>
    public HappyModePopup? happyModePopup;

    /// <summary>Pet level id (0-based) of the pet level loaded now.</summary>
    public int playingPetModeLevelId;

    /// <summary>Live instances of the current brush's effect, reused between strokes.</summary>
    public readonly List<ParticleSystem> brushPSPool = new();

    /// <summary>Brush ownership and the brush in use.</summary>
    public UserData userData { get; private set; } = new();

    /// <summary>Pet-mode progress.</summary>
    public PetModData petModData { get; private set; } = new();

    /// <summary>The pet variant of draw mode is on; never saved.</summary>
    public bool petModeOn { get; private set; }

    /// <summary>Happy-mode progress.</summary>
    public QeltData happyModeData { get; private set; } = new();

    /// <summary>Template path of the level loaded last ("Level/Level3"), or null before the first.</summary>
    public string? currentLevelPath { get; private set; }

    /// <summary>Raised when a decided level has been removed, with the outcome (true: won).</summary>
    public event Action<bool>? LevelEnded;

    private OrukBridge? _bridge;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsRegisteredInstance) return;
        _bridge = OrukBridge.instance;
        if (_bridge == null && StartedOutsideTheLoadingScene())
        {
            // The play objects came up without the loading scene's: start the game from there instead.
            Runtime.Scenes.Load(0);
            SceneObject.Destroy();
            return;
        }
        userData = LoadRecord<UserData>(UserData.Key);
        petModData = LoadRecord<PetModData>(PetModData.Key);
        // Dressing a pet walker in a set the catalogue lacks would fail at every pet level.
        petModData.WearKnownSet(skinSetAsset.petSkinSetDatas.Length, SaveLoadSystem.PathOf(PetModData.Key, "", SaveLoadSystem.RecordExtension), Runtime.Log);
        happyModeData = LoadRecord<QeltData>(QeltData.Key);
        var assets = Runtime.Assets;
        MAX_LEVEL = LevelTrack.Length(assets, "Level");
        MAX_LEVEL_PET = LevelTrack.Length(assets, "LevelPet");
        MAX_LEVEL_BONUS = LevelTrack.Length(assets, "LevelBonus");
        MAX_LEVEL_ROPE = LevelTrack.Length(assets, "RopeRescue", typeof(RopeRescue.LevelController));
    }

    /// <inheritdoc />
    protected override void OnStarted() => SoundManager.InitInstance(Transform.Parent);

    // With a loading scene registered, the facade lives there; a game assembled without one (tests,
    // benchmarks) plays without adverts.
    private bool StartedOutsideTheLoadingScene()
    {
        var scenes = Runtime.Scenes;
        return scenes.Count > 0 && scenes.Active.BuildIndex != 0;
    }

    // A fresh record is not saved until it first changes.
    private static T LoadRecord<T>(string key) where T : SavedRecord, new() =>
        (SaveLoadSystem.HasKey(key, "") ? SaveLoadSystem.Load<T>(key, "") : null) ?? new T();

    /// <summary>Loads the level of the selected mode (or the pet level), replacing the one loaded.</summary>
    public void LoadLevel()
    {
        toiletGold = 0;
        canControlUI = true;
        canControl = true;
        RecycleLevel();
        canControlUI = true;
        GameInstantiated();
        var profile = UserConfig.Instance;
        if (petModeOn)
        {
            UIManager.InstanceOrNull?.ShowIngameMenu();
            int pet = petModData.currentLevelId + 1;
            currentLevel = SpawnLevel("LevelPet/Level", ref pet, MAX_LEVEL_PET);
            playingPetModeLevelId = pet - 1;
            timeStart = Runtime.Time.RealtimeSinceStartupAsDouble;
            chooseSkinPetModUI?.Check();
            return;
        }
        // A load that prompts for a rating makes no reward offer.
        bool ratePrompt = profile.amountPlay > 0 && profile.amountPlay % 5 == 0;
        if (ratePrompt) UIManager.Instance.ShowRateMenu();
        switch (mode)
        {
            case Mode.Bonus:
                Runtime.Log.Debug($"Bonus level {profile.curLevelBonus}");
                currentLevel = SpawnLevel("LevelBonus/Level", ref profile.curLevelBonus, MAX_LEVEL_BONUS);
                timeStart = Runtime.Time.RealtimeSinceStartupAsDouble;
                break;
            case Mode.RopeRescue:
                LoadRopeLevel(profile);
                break;
            case Mode.DrawPee:
                currentLevel = SpawnLevel("Level/Level", ref profile.curLevel, MAX_LEVEL);
                _bridge?.LogLevelStartWithParameter(profile.curLevel, 0);
                timeStart = Runtime.Time.RealtimeSinceStartupAsDouble;
                if (!ratePrompt) OfferLooks(profile);
                break;
        }
    }

    // The rope level is set as current before it first runs: its home and rope reach it through here.
    private void LoadRopeLevel(UserConfig profile)
    {
        if (ropeConsoleController != null)
        {
            ropeConsoleController.SceneObject.SetActive(true);
            ropeConsoleController.canControl = true;
            ropeConsoleController.ropeNavigatorPosition = new Vector2(float.NaN, float.NaN);
        }
        currentRopeLevel = SpawnLevel<RopeRescue.LevelController>("RopeRescue/Level", ref profile.curLevelRopeRescue, MAX_LEVEL_ROPE);
        currentLevel = null;
        _bridge?.LogLevelRopeStartWithParameter(profile.curLevelRopeRescue, 0);
    }

    // A toilet level offers two new toilets while two are left to own; the door offer is due on
    // every third door-goal load, its countdown kept in the profile.
    private void OfferLooks(UserConfig profile)
    {
        if (currentLevel == null) return;
        if (currentLevel.eTypeGoal == eTypeGoal.Toilet)
        {
            if (lookOffersOnLoad && profile.CanRewardToilet()) UIManager.Instance.ShowChooseToiletMenu();
            return;
        }
        profile.ChooseDoorMenuSkipCount = profile.chooseDoorMenuSkipCount - 1;
        if (profile.chooseDoorMenuSkipCount > 0) return;
        profile.ChooseDoorMenuSkipCount = UserConfig.ChooseDoorMenuSkip;
        if (lookOffersOnLoad && profile.CanRewardDoor()) UIManager.Instance.ShowChooseDoorMenu();
    }

    /// <summary>Reloads the pet level being played.</summary>
    public void ReplayPetMode()
    {
        GameInstantiated();
        toiletGold = 0;
        canControlUI = true;
        canControl = true;
        RecycleLevel();
        canControlUI = true;
        int pet = playingPetModeLevelId + 1;
        currentLevel = SpawnLevel("LevelPet/Level", ref pet, MAX_LEVEL_PET);
        timeStart = Runtime.Time.RealtimeSinceStartupAsDouble;
    }

    private void GameInstantiated()
    {
        playing = false;
        _bridge?.ShowBanner();
    }

    // A number of the track without a level (no file, or a file refused now that it is read)
    // plays the next number that has one, or the last one before it when none follows, as the
    // track would end there; the caller's current level moves there.
    private LevelController? SpawnLevel(string prefix, ref int number, int trackLength) => SpawnLevel<LevelController>(prefix, ref number, trackLength);

    private T? SpawnLevel<T>(string prefix, ref int number, int trackLength) where T : class
    {
        var path = LevelPath(prefix, number);
        var template = Runtime.Assets.Load(path);
        if (template == null && number <= trackLength)
        {
            int missing = number;
            for (int n = Math.Max(missing + 1, 1); n <= trackLength && template == null; n++) template = TryNumber(prefix, n, ref path, ref number);
            for (int n = missing - 1; n >= 1 && template == null; n--) template = TryNumber(prefix, n, ref path, ref number);
        }
        currentLevelPath = path;
        var level = template == null ? null : Runtime.Pool.Spawn(template, Vector3.Zero).GetComponent<T>();
        if (level == null) Runtime.Log.Error($"Level '{path}' does not exist.");
        return level;
    }

    private Template? TryNumber(string prefix, int n, ref string path, ref int number)
    {
        var next = LevelPath(prefix, n);
        var template = Runtime.Assets.Load(next);
        if (template == null) return null;
        Runtime.Log.Warning($"Level '{path}' does not exist; playing '{next}' instead.");
        path = next;
        number = n;
        return template;
    }

    private static string LevelPath(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Starts the happy puzzle the saved progress points at (the bonus one when asked); draw levels stay as they are.</summary>
    public void LoadHappyLevel(bool isBonusLevel)
    {
        GameInstantiated();
        currentLevel = null;
        currentRopeLevel = null;
        timeStart = Runtime.Time.RealtimeSinceStartupAsDouble;
        petModeOn = false;
        GamePlay.instance?.PlayCurrent(isBonusLevel);
        UIManager.Instance.ShowIngameMenu();
    }

    /// <summary>Removes the loaded level and whatever a happy puzzle left in the scene.</summary>
    public void RecycleLevel()
    {
        if (currentLevel != null)
        {
            currentLevel.SceneObject.Destroy();
            currentLevel = null;
        }
        if (currentRopeLevel != null)
        {
            currentRopeLevel.SceneObject.Destroy();
            currentRopeLevel = null;
            ropeConsoleController?.SceneObject.SetActive(false);
        }
        GamePlay.instance?.ClearTrash();
    }

    /// <summary>Bonus and happy mode fall back to draw mode.</summary>
    public void ResetMode()
    {
        if ((int)mode > 1) mode = Mode.DrawPee;
    }

    /// <summary>Switches the pet variant on or off.</summary>
    public void ActivePetMode(bool value) => petModeOn = value;

    /// <summary>The first touch on a level.</summary>
    public void UserStartPlay()
    {
        if (playing) return;
        Runtime.Log.Debug("user start play");
        playing = true;
    }

    /// <summary>Spawns the template at <paramref name="assetName"/> through the pool; none when absent.</summary>
    public SceneObject? InstantiatePrefab(string? assetName) => InstantiatePrefab(assetName, Vector3.Zero);

    /// <summary>
    /// Spawns the template at <paramref name="assetName"/> at a world position; none when absent.
    /// An effect must start where it belongs: its particles are emitted as it comes to life.
    /// </summary>
    public SceneObject? InstantiatePrefab(string? assetName, Vector3 position)
    {
        if (string.IsNullOrEmpty(assetName)) return null;
        var template = Runtime.Assets.Load(assetName);
        return template == null ? null : Runtime.Pool.Spawn(template, position);
    }

    /// <summary>A free instance of the current brush's effect, or none for a brush without one.</summary>
    public ParticleSystem? GetBrushPS()
    {
        int b = userData.currentBrushId;
        var template = b >= 0 && b < brushPSPrefabs.Length ? brushPSPrefabs[b] : null;
        if (template == null) return null;
        foreach (var ps in brushPSPool)
        {
            if (ps.IsAlive && !ps.SceneObject.ActiveInHierarchy) return ps;
        }
        var obj = Runtime.Assets.Instantiate(template, Transform);
        var fresh = obj.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (fresh == null) return null;
        brushPSPool.Add(fresh);
        return fresh;
    }

    /// <summary>Puts the new brush on the level's lines and drops effects of the old one.</summary>
    public void RefreshBrush()
    {
        currentLevel?.RefreshBrush();
        foreach (var ps in brushPSPool) ps.SceneObject.Destroy();
        brushPSPool.Clear();
    }

    /// <summary>Pet skin set <paramref name="skinSetId"/>.</summary>
    public PetSkinData GetPetSkinData(int skinSetId) => skinSetAsset.GetPetSkinData(skinSetId);

    /// <summary>The pet skin set worn now.</summary>
    public PetSkinData currentPetSkinData => GetPetSkinData(petModData.currentSkinId);

    /// <summary>The worn set's skin name for a character (0 male, 1 female).</summary>
    public string GetPetSkinName(int sexId) => currentPetSkinData.skinNames![sexId];

    /// <summary>The worn set's attachments for a character.</summary>
    public Pair<string, string>[] GetPetAttachments(int sexId) => currentPetSkinData.attachments![sexId].attachments;

    /// <summary>The worn set's arrival attachments for pet skin set <paramref name="skinId"/>.</summary>
    public Pair<string, string>[] GetPetHomeAttachments(int skinId) => currentPetSkinData.homeAttachments![skinId].attachments;

    /// <summary>Called by the level once it has removed itself.</summary>
    internal void NotifyLevelEnded(bool win) => LevelEnded?.Invoke(win);
}
