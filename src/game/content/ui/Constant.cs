/*
 * Gathers literals that other classes would otherwise repeat: layer names with their looked-up
 * ids, asset priorities, key strings and settings keys. LoadedSprites and SoundExtension pass the
 * priorities on when they ask the framework for assets. SoundExtension also fills a sound group's
 * name into the two patterns in Setting to build the key it saves under.
 */
namespace Kest;

/// <summary>Names and numbers that several parts of the game share.</summary>
public static class Constant
{
    public static class Layer
    {
        public const string DefaultLayerName = "Default";
        /// <summary>
        /// Looked up once, no later than the first read of a static field here, and then fixed;
        /// using only the constant name triggers no lookup.
        /// </summary>
        public static readonly int DefaultLayerId = Layers.NameToLayer(DefaultLayerName);

        public const string UILayerName = "UI";
        public static readonly int UILayerId = Layers.NameToLayer(UILayerName);

        public const string TargetableObjectLayerName = "Targetable Object";
        public static readonly int TargetableObjectLayerId = Layers.NameToLayer(TargetableObjectLayerName);
    }

    /// <summary>Load priorities of each kind of asset; higher loads first.</summary>
    public static class AssetPriority
    {
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int MusicAsset = 20;
        public const int SceneAsset = 0;
        public const int SoundAsset = 30;
        public const int UIFormAsset = 50;
        public const int UISoundAsset = 30;
        public const int EffectAsset = 80;
        public const int WorldItem = 80;
        public const int Icon = 50;
    }

    public static class Common
    {
        public const string EntityGroupName_WORLD = "World";
        public const string LevelInfoSaveKey = "LevelWorldInfo_";
        public const string LevelLockInfoKey = "LevelLockInfo_";
        public const string LevelFinishInfoKey = "LevelFinishInfo_";
        public const string LevelSliceScoreKey = "LevelSliceScoreKey_";
        public const string LevelBakeScoreKey = "LevelBakeScoreKey_";
        public const string LevelTargetFinishKey = "LevelTargetFinishInfo_";
        public const string LevelTargetUnlockKey = "LevelTargetUnlockInfo_";
    }

    /// <summary>Keys of the framework's settings store.</summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";
        /// <summary>
        /// The group name replaces {0}: "Music" gives "Setting.MusicMuted", the same string as
        /// MusicMuted below, so the pattern and the fixed keys must change together.
        /// </summary>
        public const string SoundGroupMuted = "Setting.{0}Muted";
        /// <summary>
        /// "UISound" gives "Setting.UISoundVolume", equal to the last constant here.
        /// </summary>
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
    }
}
