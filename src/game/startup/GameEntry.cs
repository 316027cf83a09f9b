/*
 * Fills one Services holder when the component starts and serves it through static properties.
 * OnStarted asks the framework for its services, searches the scene for the game's own two, and
 * then calls StartedServices, through which another part of the class adds the network service.
 * Until OnStarted has run the properties answer null, and a lookup that finds nothing leaves its
 * property null afterwards, so callers have to allow for null.
 */
using Quillmere.Framework;
using Quillmere.Framework.Config;
using Quillmere.Framework.DataTable;
using Quillmere.Framework.Entity;
using Quillmere.Framework.Events;
using Quillmere.Framework.Localization;
using Quillmere.Framework.Procedure;
using Quillmere.Framework.Resource;
using Quillmere.Framework.Scene;
using Quillmere.Framework.Setting;
using Quillmere.Framework.Sound;
using Quillmere.Framework.UI;

namespace Kest;

/// <summary>
/// The start scene's entry object: when it starts it gathers the framework's services and the game's own two,
/// and from then on every part of the game reaches them through its static accessors.
/// </summary>
public sealed partial class GameEntry : Component
{
    /// <summary>
    /// The accessors go through Value on each read and keep no copy, so they show whatever the
    /// current holder contains.
    /// </summary>
    private static readonly PerRun<Services> s_Services = new(() => new Services());

    public static BaseComponent? Base => s_Services.Value.Base;
    public static ConfigComponent? Config => s_Services.Value.Config;
    /// <summary>
    /// Can also be assigned from outside, which replaces the service for later readers; the other
    /// accessors here are read-only.
    /// </summary>
    public static DataTableComponent? DataTable
    {
        get => s_Services.Value.DataTable;
        set => s_Services.Value.DataTable = value;
    }
    public static EntityComponent? Entity => s_Services.Value.Entity;
    public static EventComponent? Event => s_Services.Value.Event;
    public static LocalizationComponent? Localization => s_Services.Value.Localization;
    public static ProcedureComponent? Procedure => s_Services.Value.Procedure;
    public static ResourceComponent? Resource => s_Services.Value.Resource;
    public static SceneComponent? Scene => s_Services.Value.Scene;
    public static SettingComponent? Setting => s_Services.Value.Setting;
    public static SoundComponent? Sound => s_Services.Value.Sound;
    public static UIComponent? UI => s_Services.Value.UI;
    public static BuiltinDataComponent? BuiltinData => s_Services.Value.BuiltinData;
    public static LuaComponent? Lua => s_Services.Value.Lua;

    protected override void OnStarted()
    {
        Services s = s_Services.Value;
        s.Base = Framework.Get<BaseComponent>();
        s.Config = Framework.Get<ConfigComponent>();
        s.DataTable = Framework.Get<DataTableComponent>();
        s.Entity = Framework.Get<EntityComponent>();
        s.Event = Framework.Get<EventComponent>();
        s.Localization = Framework.Get<LocalizationComponent>();
        s.Procedure = Framework.Get<ProcedureComponent>();
        s.Resource = Framework.Get<ResourceComponent>();
        s.Scene = Framework.Get<SceneComponent>();
        s.Setting = Framework.Get<SettingComponent>();
        s.Sound = Framework.Get<SoundComponent>();
        s.UI = Framework.Get<UIComponent>();
        // The entry's own scene object is asked first, and FindComponent runs only if that gives
        // null. The Lua component is looked up the same way.
        s.BuiltinData = SceneObject.GetComponent<BuiltinDataComponent>() ?? SceneObject.FindComponent<BuiltinDataComponent>();
        s.Lua = SceneObject.GetComponent<LuaComponent>() ?? SceneObject.FindComponent<LuaComponent>();
        // Comes last so that an implementation finds the services above already filled in. As a
        // partial method without a body, the call would simply be dropped by the compiler.
        StartedServices(s);
    }

    /// <summary>Lets the parts of the entry that other files hold pick their services up too.</summary>
    partial void StartedServices(Services services);

    private sealed partial class Services
    {
        /// <summary>
        /// The fields are public but the class is private, so only GameEntry can write them. A new
        /// service needs a field, an accessor and an assignment at start; without the assignment
        /// its accessor stays null.
        /// </summary>
        public BaseComponent? Base;
        public ConfigComponent? Config;
        public DataTableComponent? DataTable;
        public EntityComponent? Entity;
        public EventComponent? Event;
        public LocalizationComponent? Localization;
        public ProcedureComponent? Procedure;
        public ResourceComponent? Resource;
        public SceneComponent? Scene;
        public SettingComponent? Setting;
        public SoundComponent? Sound;
        public UIComponent? UI;
        public BuiltinDataComponent? BuiltinData;
        public LuaComponent? Lua;
    }
}
