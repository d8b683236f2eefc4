/*
 * Supplies the keys under which handlers register on EventManger and callers trigger it, so both
 * sides can meet through one constant instead of a retyped string. The bus compares keys
 * ordinally, so case and each character count, and raising a key without listeners does nothing
 * and logs nothing. The constants do not say which arguments go with a key: Trigger passes an
 * untyped object array, and raiser and handlers must agree on its length, order and types. The
 * grouping below has no effect at run time.
 */
namespace Cinderwake.Core;

/// <summary>The names of the event bus; every value equals its identifier.</summary>
public static class EventName
{
    // Touch and camera
    public const string EVENT_C_IN_HOLD = "EVENT_C_IN_HOLD";
    /// <summary>
    /// As a const, the string is copied into each assembly that uses it. After a value changes,
    /// those assemblies must be rebuilt, or raiser and handler may hold different keys.
    /// </summary>
    public const string EVENT_C_OUT_HOLD = "EVENT_C_OUT_HOLD";
    /// <summary>
    /// The bus matches whole strings, not prefixes: raising this key does not reach handlers
    /// registered under EVENT_C_IN_HOLD.
    /// </summary>
    public const string EVENT_C_IN_HOLD_MOVE = "EVENT_C_IN_HOLD_MOVE";
    public const string EVENT_C_CLICK = "EVENT_C_CLICK";
    public const string EVENT_SIGN_MOVE = "EVENT_SIGN_MOVE";
    public const string EVENT_N_CAMERA = "EVENT_N_CAMERA";
    public const string EVENT_F_CAMERA = "EVENT_F_CAMERA";
    public const string EVENT_CAMERA_MODE_NORMAL = "EVENT_CAMERA_MODE_NORMAL";
    public const string EVENT_CAMERA_MODE_MOVE = "EVENT_CAMERA_MODE_MOVE";
    /// <summary>
    /// Only the word MODE sets this key apart from EVENT_CAMERA_MODE_MOVE. Mixing them up still
    /// compiles; the handler is just not called.
    /// </summary>
    public const string EVENT_CAMERA_MOVE = "EVENT_CAMERA_MOVE";
    public const string EVENT_CAMERA_ROTATE = "EVENT_CAMERA_ROTATE";
    public const string EVENT_CAMERA_ROTATE_DEGREE_Y = "EVENT_CAMERA_ROTATE_DEGREE_Y";
    public const string EVENT_NEAR_SHOW = "EVENT_NEAR_SHOW";

    // Shooting, weapons and explosives
    public const string EVENT_FIRE = "EVENT_FIRE";
    public const string EVENT_STOP_FIRE = "EVENT_STOP_FIRE";
    /// <summary>
    /// EVENT_HIT, EVENT_AIMHITTED, EVENT_BULLET_HIT and, among the enemy keys, EVENT_BE_HITTED have
    /// separate listener lists. Check which one is raised before hooking a handler to it.
    /// </summary>
    public const string EVENT_HIT = "EVENT_HIT";
    public const string EVENT_AIMHITTED = "EVENT_AIMHITTED";
    public const string EVENT_CHANGE_WEAPON = "EVENT_CHANGE_WEAPON";
    public const string EVENT_BULLET_HIT = "EVENT_BULLET_HIT";
    public const string EVENT_WEAPON_RELOAD_START = "EVENT_WEAPON_RELOAD_START";
    /// <summary>
    /// The bus keeps no record of past raises. A handler that registers after
    /// EVENT_WEAPON_RELOAD_START was raised gets the end without having seen the start.
    /// </summary>
    public const string EVENT_WEAPON_RELOAD_END = "EVENT_WEAPON_RELOAD_END";
    public const string EVENT_CHANGE_ACCURACY = "EVENT_CHANGE_ACCURACY";
    public const string EVENT_READY_FIRE = "EVENT_READY_FIRE";
    public const string EVENT_SPLIT_SHOOT = "EVENT_SPLIT_SHOOT";
    public const string EVENT_REBOUND_SHOOT = "EVENT_REBOUND_SHOOT";
    public const string EVENT_BOOM_OUT = "EVENT_BOOM_OUT";
    public const string EVENT_AIM_TARGET_BEGIN = "EVENT_AIM_TARGET_BEGIN";
    public const string EVENT_AIM_TARGET_END = "EVENT_AIM_TARGET_END";
    public const string EVENT_BOOM_BE_HIT = "EVENT_BOOM_BE_HIT";
    public const string EVENT_BOOM_RE_THROW = "EVENT_BOOM_RE_THROW";
    public const string EVENT_SPLIT_BOOM = "EVENT_SPLIT_BOOM";
    public const string EVENT_HIT_RPG = "EVENT_HIT_RPG";
    public const string EVENT_HIT_EXPLODER = "EVENT_HIT_EXPLODER";
    public const string EVENT_THROW_BOOM = "EVENT_THROW_BOOM";
    public const string EVENT_PLAYER_HEAD_ICON_ANIM = "EVENT_PLAYER_HEAD_ICON_ANIM";
    /// <summary>
    /// Trigger hands the same array to each handler in turn, so a handler that writes into args
    /// changes what the later ones read.
    /// </summary>
    public const string EVENT_PLAYER_ADD_HP_FROM_TARGET = "EVENT_PLAYER_ADD_HP_FROM_TARGET";

    // Stage flow
    public const string EVENT_MISSION_INIT = "EVENT_MISSION_INIT";
    /// <summary>
    /// Handlers run synchronously in the order they registered. A caller that raises
    /// EVENT_MISSION_INIT and then this key has the init handlers finished before the first start
    /// handler runs.
    /// </summary>
    public const string EVENT_MISSION_START = "EVENT_MISSION_START";
    public const string EVENT_MISSION_ICE_STOP = "EVENT_MISSION_ICE_STOP";
    public const string EVENT_MISSION_CAN_PAUSE = "EVENT_MISSION_CAN_PAUSE";
    /// <summary>
    /// EVENT_MISSION_WIN, EVENT_MISSION_CLEAR and EVENT_MISSION_END are keys of their own. Raising
    /// one does not raise another, so a handler needs a registration for each outcome it must react
    /// to.
    /// </summary>
    public const string EVENT_MISSION_COMPLETE = "EVENT_MISSION_COMPLETE";
    public const string EVENT_MISSION_VEHICLE_READY = "EVENT_MISSION_VEHICLE_READY";
    public const string EVENT_MISSION_WIN = "EVENT_MISSION_WIN";
    public const string EVENT_MISSION_GOTO_SLOT_MACHINE = "EVENT_MISSION_GOTO_SLOT_MACHINE";
    public const string EVENT_MISSION_GOTO_FINISH_POINT = "EVENT_MISSION_GOTO_FINISH_POINT";
    public const string EVENT_MISSION_CLEAR = "EVENT_MISSION_CLEAR";
    public const string EVENT_DEAD = "EVENT_DEAD";
    /// <summary>
    /// An exception in a handler leaves Trigger at once: the remaining handlers of that raise are
    /// skipped, and the caller receives the exception.
    /// </summary>
    public const string EVENT_DEAD_OVER = "EVENT_DEAD_OVER";
    public const string EVENT_REVIVE_SUCCESS = "EVENT_REVIVE_SUCCESS";
    public const string EVENT_PAUSE_TO_CONTINUE = "EVENT_PAUSE_TO_CONTINUE";
    public const string EVENT_CONTINUE_GAME = "EVENT_CONTINUE_GAME";
    public const string EVENT_MISSION_END = "EVENT_MISSION_END";
    public const string EVENT_READY_MISSION = "EVENT_READY_MISSION";
    /// <summary>
    /// A separate key from EVENT_GAME_MAIN_GOLD among the currencies; a view that follows both has
    /// to register under both.
    /// </summary>
    public const string EVENT_MISSION_GOLD = "EVENT_MISSION_GOLD";
    public const string EVENT_MISSION_DIAMOND = "EVENT_MISSION_DIAMOND";
    public const string EVENT_WILL_GO_TO_HALL_FROM_GAME = "EVENT_WILL_GO_TO_HALL_FROM_GAME";
    /// <summary>
    /// A handler unregistered while this key is being raised can still get that one call, so it
    /// must cope with an owner that has just been torn down.
    /// </summary>
    public const string EVENT_GO_TO_HALL_FROM_GAME = "EVENT_GO_TO_HALL_FROM_GAME";
    public const string EVENT_CHAPTER_COMPLETE = "EVENT_CHAPTER_COMPLETE";
    public const string EVENT_MISSION_SLOW = "EVENT_MISSION_SLOW";
    /// <summary>
    /// EVENT_PAUSE_TO_CONTINUE, EVENT_CONTINUE_GAME and EVENT_PAUSE_BATTLE_BY_POPAD are no aliases
    /// of this key or of EVENT_MISSION_CONTINUE. Code that follows the pause state hears only the
    /// keys it registered for.
    /// </summary>
    public const string EVENT_MISSION_PAUSE = "EVENT_MISSION_PAUSE";
    public const string EVENT_MISSION_CONTINUE = "EVENT_MISSION_CONTINUE";
    public const string EVENT_LOADING_START = "EVENT_LOADING_START";
    public const string EVENT_LOADING_FINISH = "EVENT_LOADING_FINISH";
    public const string EVENT_GAME_PLAY_COUNT_DOWN_START = "EVENT_GAME_PLAY_COUNT_DOWN_START";
    /// <summary>
    /// Arguments listed in a Trigger call are packed into a new object array, and numbers among
    /// them are boxed, which adds up if a key is raised often.
    /// </summary>
    public const string EVENT_GAME_PLAY_COUNT_DOWN_TIME = "EVENT_GAME_PLAY_COUNT_DOWN_TIME";
    public const string EVENT_GAME_PLAY_COUNT_DOWN_FINISH = "EVENT_GAME_PLAY_COUNT_DOWN_FINISH";
    public const string EVENT_GAME_PLAY_AIR_DROP_SKILL = "EVENT_GAME_PLAY_AIR_DROP_SKILL";
    public const string EVENT_GAME_BEGIN_GUIDE_START = "EVENT_GAME_BEGIN_GUIDE_START";
    public const string EVENT_GAME_BEGIN_GUIDE_FINISH = "EVENT_GAME_BEGIN_GUIDE_FINISH";
    public const string EVENT_JUMP_STAGE_START = "EVENT_JUMP_STAGE_START";
    public const string EVENT_JUMP_STAGE_FINISH = "EVENT_JUMP_STAGE_FINISH";
    public const string EVENT_PAUSE_BATTLE_BY_POPAD = "EVENT_PAUSE_BATTLE_BY_POPAD";
    public const string EVENT_UPDATE_BATTLE_EXP = "EVENT_UPDATE_BATTLE_EXP";
    public const string EVENT_ACTIVITY_ADD_GAME_SCORE = "EVENT_ACTIVITY_ADD_GAME_SCORE";

    // Enemies and waves
    public const string EVENT_INIT_HEALTH_BAR = "EVENT_INIT_HEALTH_BAR";
    /// <summary>
    /// Register does not look for duplicates: a handler added twice is called twice per raise and
    /// needs two Unregister calls. A view that registers when shown must leave when hidden.
    /// </summary>
    public const string EVENT_UPDATE_HEALTH_BAR = "EVENT_UPDATE_HEALTH_BAR";
    public const string EVENT_CREATE_ENEMY = "EVENT_CREATE_ENEMY";
    public const string EVENT_ENEMY_START = "EVENT_ENEMY_START";
    /// <summary>
    /// A handler may raise another key, or this one again. Each Trigger takes its own snapshot, and
    /// the inner raise finishes before the next outer handler is called.
    /// </summary>
    public const string EVENT_KILL_ENEMY = "EVENT_KILL_ENEMY";
    public const string EVENT_ENEMY_RUN_AWAY = "EVENT_ENEMY_RUN_AWAY";
    public const string EVENT_BE_HITTED = "EVENT_BE_HITTED";
    public const string EVENT_KILL_ACTIVE_ENEMY = "EVENT_KILL_ACTIVE_ENEMY";
    public const string EVENT_ENEMY_DIS = "EVENT_ENEMY_DIS";
    public const string EVENT_AI_STOP_POINT_INVALID = "EVENT_AI_STOP_POINT_INVALID";
    public const string EVENT_HURT_ENEMY = "EVENT_HURT_ENEMY";
    public const string EVENT_PASS_ENEMY = "EVENT_PASS_ENEMY";
    public const string EVENT_ENEMY_GOTO_NEXT_STEP = "EVENT_ENEMY_GOTO_NEXT_STEP";
    /// <summary>
    /// A number in args must be unboxed as the exact type it was passed as: a boxed float cast
    /// straight to int throws InvalidCastException.
    /// </summary>
    public const string EVENT_ENEMY_CUR_STEP_LEFT_SECONDS = "EVENT_ENEMY_CUR_STEP_LEFT_SECONDS";
    public const string EVENT_ENEMY_STEP_FINISH = "EVENT_ENEMY_STEP_FINISH";
    public const string EVENT_ENEMY_GOTO_BONUS_STEP = "EVENT_ENEMY_GOTO_BONUS_STEP";
    public const string EVENT_ENEMY_STEP_PAUSE = "EVENT_ENEMY_STEP_PAUSE";

    // App life cycle, loading and hall entry
    public const string EVENT_GAME_WILL_ENTER_HALL = "EVENT_GAME_WILL_ENTER_HALL";
    public const string EVENT_GAME_ENTER_HALL = "EVENT_GAME_ENTER_HALL";
    public const string EVENT_GAME_HALL_READY = "EVENT_GAME_HALL_READY";
    public const string EVENT_GAME_UI_SHOW = "EVENT_GAME_UI_SHOW";
    public const string EVENT_GAME_UI_HIDE = "EVENT_GAME_UI_HIDE";
    public const string EVENT_SHOW_OBSTRUCT_TOUCH = "EVENT_SHOW_OBSTRUCT_TOUCH";
    /// <summary>
    /// The bus does not balance pairs. Two shows and one hide simply give two calls and one call,
    /// so any counting of nested requests belongs in the handler.
    /// </summary>
    public const string EVENT_HIDE_OBSTRUCT_TOUCH = "EVENT_HIDE_OBSTRUCT_TOUCH";
    public const string EVENT_GAME_RELOGIN = "EVENT_GAME_RELOGIN";
    public const string EVENT_APPLICATION_PAUSE = "EVENT_APPLICATION_PAUSE";
    public const string EVENT_APPLICATION_RESUME = "EVENT_APPLICATION_RESUME";
    public const string EVENT_GAME_START_LOADING_MESSAGE = "EVENT_GAME_START_LOADING_MESSAGE";
    public const string EVENT_LOAD_SERVER_DATA_FINISHED = "EVENT_LOAD_SERVER_DATA_FINISHED";
    public const string EVENT_LOAD_RESOURCE_FINISHED = "EVENT_LOAD_RESOURCE_FINISHED";
    public const string EVENT_ZERO_REFRESH = "EVENT_ZERO_REFRESH";
    /// <summary>
    /// EVENT_LOADING_START and EVENT_LOADING_FINISH in the stage group are different keys from this
    /// pair; the UI part of the name decides who is told.
    /// </summary>
    public const string EVENT_UI_LOADING_START = "EVENT_UI_LOADING_START";
    public const string EVENT_UI_LOADING_FINISH = "EVENT_UI_LOADING_FINISH";
    public const string EVENT_CHECK_TRAIN_OR_GUIDE = "EVENT_CHECK_TRAIN_OR_GUIDE";
    public const string EVENT_GUIDE_SHOW = "EVENT_GUIDE_SHOW";
    public const string EVENT_GUIDE_HIDE = "EVENT_GUIDE_HIDE";
    public const string EVENT_CLICK_MULTIPLE_BUTTON = "EVENT_CLICK_MULTIPLE_BUTTON";
    public const string EVENT_SHOW_UICAMERA_LIGHT = "EVENT_SHOW_UICAMERA_LIGHT";

    // Player, currencies and progress
    public const string EVENT_GAME_MAIN_GOLD = "EVENT_GAME_MAIN_GOLD";
    public const string EVENT_GAME_MAIN_DIAMOND = "EVENT_GAME_MAIN_DIAMOND";
    public const string EVENT_GAME_MAIN_EXP = "EVENT_GAME_MAIN_EXP";
    public const string EVENT_GAME_LEVEL_UP = "EVENT_GAME_LEVEL_UP";
    public const string EVENT_GAME_MAIN_ENERGY = "EVENT_GAME_MAIN_ENERGY";
    /// <summary>
    /// HasListeners is true only while a handler is registered, as Unregister drops an emptied
    /// list; a raiser can ask it first and skip building arguments nobody would read.
    /// </summary>
    public const string EVENT_GAME_MAIN_ENERGY_TIMER = "EVENT_GAME_MAIN_ENERGY_TIMER";
    public const string EVENT_SHAKE_GOLD = "EVENT_SHAKE_GOLD";
    public const string EVENT_SHAKE_DIAMOND = "EVENT_SHAKE_DIAMOND";
    public const string EVENT_SHAKE_ENERGY = "EVENT_SHAKE_ENERGY";
    public const string EVENT_CHAR_NAME_CHANGE = "EVENT_CHAR_NAME_CHANGE";
    public const string EVENT_PRIVILEGE_CHANGE = "EVENT_PRIVILEGE_CHANGE";
    public const string EVENT_ABILITY_CHANGE = "EVENT_ABILITY_CHANGE";
    public const string EVENT_PERKS_DATA_CHANGE = "EVENT_PERKS_DATA_CHANGE";
    public const string EVENT_PERKS_ITEM_VIEW_CHANGE = "EVENT_PERKS_ITEM_VIEW_CHANGE";
    public const string EVENT_STAGE_CHANGE = "EVENT_STAGE_CHANGE";
    public const string EVENT_STAGE_UNLOCK = "EVENT_STAGE_UNLOCK";
    public const string EVENT_JUMP_TO_CHAPTER = "EVENT_JUMP_TO_CHAPTER";
    public const string EVENT_BATTLE_BEGIN = "EVENT_BATTLE_BEGIN";
    public const string EVENT_LEGEND_CHANGED = "EVENT_LEGEND_CHANGED";
    public const string EVENT_REFRESH_CHAPTER_PASS_REWARD = "EVENT_REFRESH_CHAPTER_PASS_REWARD";
    public const string EVENT_PART_CHAPTER_SELECT = "EVENT_PART_CHAPTER_SELECT";
    public const string EVENT_SHOW_CHAPTER_DROP_INFO = "EVENT_SHOW_CHAPTER_DROP_INFO";
    public const string EVENT_HIDE_CHAPTER_DROP_INFO = "EVENT_HIDE_CHAPTER_DROP_INFO";
    public const string EVENT_CREATE_3D_ROLE = "EVENT_CREATE_3D_ROLE";

    // Equipment and collection book
    public const string EVENT_EQUIP_BAG_SELECT_ITEM = "EVENT_EQUIP_BAG_SELECT_ITEM";
    public const string EVENT_EQUIP_BAG_ITEM_CHANGE = "EVENT_EQUIP_BAG_ITEM_CHANGE";
    public const string EVENT_STUFF_DATA_CHANGE = "EVENT_STUFF_DATA_CHANGE";
    public const string EVENT_EQUIP_DATA_CHANGE = "EVENT_EQUIP_DATA_CHANGE";
    public const string EVENT_NEW_EQUIP_TAG_CHANGE = "EVENT_NEW_EQUIP_TAG_CHANGE";
    public const string EVENT_EQUIP_GET_NEW = "EVENT_EQUIP_GET_NEW";
    public const string EVENT_EQUIP_STRENGTHEN = "EVENT_EQUIP_STRENGTHEN";
    public const string EVENT_EQUIP_PREPARE_TRANSFORM = "EVENT_EQUIP_PREPARE_TRANSFORM";
    public const string EVENT_EQUIP_DECOMPOSE = "EVENT_EQUIP_DECOMPOSE";
    public const string EVENT_EQUIP_CHANGE_CURRENT = "EVENT_EQUIP_CHANGE_CURRENT";
    public const string EVENT_EQUIP_DRAG_3D_ROLE = "EVENT_EQUIP_DRAG_3D_ROLE";
    public const string EVENT_SHOW_EQUIP_UI = "EVENT_SHOW_EQUIP_UI";
    /// <summary>
    /// Unregister finds the handler by delegate equality. The same method on the same object
    /// matches, but a lambda written out a second time does not, so keep the delegate that was
    /// registered.
    /// </summary>
    public const string EVENT_HIDE_EQUIP_UI = "EVENT_HIDE_EQUIP_UI";
    /// <summary>
    /// Does not stand in for EVENT_EQUIP_DATA_CHANGE, and the bus merges nothing: ten raises of
    /// that key call each of its handlers ten times, while one raise of this key calls only the
    /// handlers registered here.
    /// </summary>
    public const string EVENT_EQUIP_BATCH_CHANGE = "EVENT_EQUIP_BATCH_CHANGE";
    public const string EVENT_EQUIP_UNLOCK_NEW_EQUIP = "EVENT_EQUIP_UNLOCK_NEW_EQUIP";
    public const string EVENT_EQUIP_FRAGMENT_CHANGE = "EVENT_EQUIP_FRAGMENT_CHANGE";
    public const string EVENT_REMOVE_NEW_FRAGMENT_TAG = "EVENT_REMOVE_NEW_FRAGMENT_TAG";
    public const string EVENT_EQUIP_UNEQUIP = "EVENT_EQUIP_UNEQUIP";
    public const string EVENT_EQUIP_SKIN_SELECT_ITEM = "EVENT_EQUIP_SKIN_SELECT_ITEM";
    public const string EVENT_TUJIAN_SHOW_3D = "EVENT_TUJIAN_SHOW_3D";
    public const string EVENT_TUJIAN_EXIT_3D = "EVENT_TUJIAN_EXIT_3D";
    public const string EVENT_TUJIAN_CHANGE_ROLE_EQUIP = "EVENT_TUJIAN_CHANGE_ROLE_EQUIP";
    /// <summary>
    /// EVENT_EQUIP_DRAG_3D_ROLE has its own listeners, so a drag raised under one of the two keys
    /// is not heard under the other.
    /// </summary>
    public const string EVENT_TUJIAN_DRAG_3D_ROLE = "EVENT_TUJIAN_DRAG_3D_ROLE";
    public const string EVENT_TUJIAN_SWITCH_ROLE = "EVENT_TUJIAN_SWITCH_ROLE";
    public const string EVENT_TUJIAN_CHANGE_EQUIP_EQUIP = "EVENT_TUJIAN_CHANGE_EQUIP_EQUIP";
    public const string EVENT_PART_TUJIAN_LOOK_EQUIP = "EVENT_PART_TUJIAN_LOOK_EQUIP";
    public const string EVENT_CLICK_COMPOSE_ITEM = "EVENT_CLICK_COMPOSE_ITEM";
    public const string EVENT_EQUIP_CHANGE_BY_COMPOSE = "EVENT_EQUIP_CHANGE_BY_COMPOSE";
    public const string EVENT_COMPOSE_EQUIP = "EVENT_COMPOSE_EQUIP";

    // Shop, supply boxes and lucky wheel
    public const string EVENT_SUPPLY_SHOW = "EVENT_SUPPLY_SHOW";
    public const string EVENT_SUPPLY_HIDE = "EVENT_SUPPLY_HIDE";
    public const string EVENT_REFRESH_SHOP_GIFT = "EVENT_REFRESH_SHOP_GIFT";
    public const string EVENT_REFRESH_SHOP_GIFT_WATCH_VIDEO = "EVENT_REFRESH_SHOP_GIFT_WATCH_VIDEO";
    public const string EVENT_SHOW_SUPPLY_PROBABILITY_VIEW = "EVENT_SHOW_SUPPLY_PROBABILITY_VIEW";
    public const string EVENT_REFRESH_SHOP_SUPPLY = "EVENT_REFRESH_SHOP_SUPPLY";
    public const string EVENT_REFRESH_SHOP_SUPPLY_TIPS = "EVENT_REFRESH_SHOP_SUPPLY_TIPS";
    public const string EVENT_REFRESH_GIFT_VIEW = "EVENT_REFRESH_GIFT_VIEW";
    public const string EVENT_REFRESH_ENERGY_VIEW = "EVENT_REFRESH_ENERGY_VIEW";
    public const string EVENT_REFRESH_GOLD_VIEW = "EVENT_REFRESH_GOLD_VIEW";
    /// <summary>
    /// If an enum value is passed with a key, its box keeps the enum type: a test such as "args[0]
    /// is int" is false for it.
    /// </summary>
    public const string EVENT_JUMP_TO_SHOP_BY_TYPE = "EVENT_JUMP_TO_SHOP_BY_TYPE";
    public const string EVENT_SUPPLY_ANI_SPEEDUP = "EVENT_SUPPLY_ANI_SPEEDUP";
    public const string EVENT_REFRESH_ACCESSORY_VIEW = "EVENT_REFRESH_ACCESSORY_VIEW";
    public const string EVENT_OPEN_ONE_SUPPLY_BOX = "EVENT_OPEN_ONE_SUPPLY_BOX";
    public const string EVENT_SUPPLY_BOX_JUMP_DOWN = "EVENT_SUPPLY_BOX_JUMP_DOWN";
    public const string EVENT_SUPPLY_BOX_OPEN = "EVENT_SUPPLY_BOX_OPEN";
    public const string EVENT_FREEDIAMOND_CHECK_CHANGE = "EVENT_FREEDIAMOND_CHECK_CHANGE";
    public const string EVENT_REFRESH_LUCKDRAW_VIEW = "EVENT_REFRESH_LUCKDRAW_VIEW";
    public const string EVENT_REFRESH_VIDEO_SHOP = "EVENT_REFRESH_VIDEO_SHOP";

    // Daily loops and live operations
    public const string EVENT_REFRESH_SIGN_VIEW = "EVENT_REFRESH_SIGN_VIEW";
    public const string EVENT_TASK_ACHIEVE = "EVENT_TASK_ACHIEVE";
    public const string EVENT_TASK_COMPLETE = "EVENT_TASK_COMPLETE";
    public const string EVENT_PART_TASK_JUMP = "EVENT_PART_TASK_JUMP";
    public const string EVENT_MAIL_CHANGE = "EVENT_MAIL_CHANGE";
    public const string EVENT_PART_MAIL_CLICK_ITEM = "EVENT_PART_MAIL_CLICK_ITEM";
    public const string EVENT_NOTICE_CHANGE = "EVENT_NOTICE_CHANGE";
    /// <summary>
    /// UnregisterAll on a key removes the handlers of all its registrants. A single listener that
    /// leaves should call Unregister with its own delegate.
    /// </summary>
    public const string EVENT_ACTIVITY_CHANGED = "EVENT_ACTIVITY_CHANGED";
    public const string EVENT_ACTIVITY_RUNNING = "EVENT_ACTIVITY_RUNNING";
    public const string EVENT_REFRESH_ONLINE_REWARD = "EVENT_REFRESH_ONLINE_REWARD";

    // Idle mode and hall mini-battle
    public const string EVENT_FANGZHI_DATA_CHANGE = "EVENT_FANGZHI_DATA_CHANGE";
    public const string EVENT_FANGZHI_ONECETIME_CHANGE = "EVENT_FANGZHI_ONECETIME_CHANGE";
    public const string EVENT_OFFLINEFANGZHI_LEVEL_ACTIVITY = "EVENT_OFFLINEFANGZHI_LEVEL_ACTIVITY";
    public const string EVENT_SHOW_MINI = "EVENT_SHOW_MINI";
    public const string EVENT_HIDE_MINI = "EVENT_HIDE_MINI";
    public const string EVENT_MINI_ROLE_INITED = "EVENT_MINI_ROLE_INITED";
    /// <summary>
    /// MINI stands last here and in three neighbours, but in the middle of the other names of this
    /// group, so a search for EVENT_MINI_ does not find them all.
    /// </summary>
    public const string EVENT_HP_PERCENT_MINI = "EVENT_HP_PERCENT_MINI";
    public const string EVENT_ENEMY_DEAD_MINI = "EVENT_ENEMY_DEAD_MINI";
    public const string EVENT_MINI_CD_BEGIN = "EVENT_MINI_CD_BEGIN";
    public const string EVENT_MINI_CD_COMPLETE = "EVENT_MINI_CD_COMPLETE";
    /// <summary>
    /// A bus made with the EventManger constructor has its own dictionary. Raising this constant
    /// there does not reach handlers registered on EventManger.Instance.
    /// </summary>
    public const string EVENT_MINI_AUTO_BEGIN = "EVENT_MINI_AUTO_BEGIN";
    public const string EVENT_MINI_AUTO_TIMER = "EVENT_MINI_AUTO_TIMER";
    public const string EVENT_MINI_AUTO_END = "EVENT_MINI_AUTO_END";
    public const string EVENT_MINI_BEGINNING_COMPLETE = "EVENT_MINI_BEGINNING_COMPLETE";
    public const string EVENT_MINI_CHALLENGE_BEGIN = "EVENT_MINI_CHALLENGE_BEGIN";
    public const string EVENT_MINI_CHALLENGE_FINISH = "EVENT_MINI_CHALLENGE_FINISH";
    /// <summary>
    /// Separate from EVENT_STAGE_CHANGE in the progress group; neither raise reaches the other's
    /// handlers.
    /// </summary>
    public const string EVENT_MINI_STAGE_CHANGE = "EVENT_MINI_STAGE_CHANGE";
    public const string EVENT_MINI_SKILL_CHANGE = "EVENT_MINI_SKILL_CHANGE";

    // Video ads and pop-up ads
    public const string VIDEO_BEGIN = "VIDEO_BEGIN";
    /// <summary>
    /// VIDEO_BEGIN and VIDEO_FINISH are the two values without the EVENT_ prefix, so a log filter
    /// or search on that prefix misses them.
    /// </summary>
    public const string VIDEO_FINISH = "VIDEO_FINISH";
    public const string EVENT_ON_AD_SHOW = "EVENT_ON_AD_SHOW";
    public const string EVENT_ON_AD_END = "EVENT_ON_AD_END";
    public const string EVENT_ON_AD_BUTTON_CLICK = "EVENT_ON_AD_BUTTON_CLICK";
    public const string EVENT_FINISH_FIRST_CHAPTER_GUIDE = "EVENT_FINISH_FIRST_CHAPTER_GUIDE";
    /// <summary>
    /// Raising this key does not also raise EVENT_FINISH_FIRST_CHAPTER_GUIDE; code that must react
    /// in both cases registers twice.
    /// </summary>
    public const string EVENT_OLDPLAYER_FINISH_FIRST_CHAPTER_GUIDE = "EVENT_OLDPLAYER_FINISH_FIRST_CHAPTER_GUIDE";
    /// <summary>
    /// A key added to this class needs a value no other constant has. Equal strings compile without
    /// an error, but both names would then share one listener list.
    /// </summary>
    public const string EVENT_CHECK_POP_AD_BY_APPLICATION_RESUME = "EVENT_CHECK_POP_AD_BY_APPLICATION_RESUME";
}
