/*
 * Saves and restores a battle as JSON in one storage file. The static Save gathers the running
 * stage, player and chosen skills into a SerializerData and writes it inside an envelope with a
 * version. Load parses that text, checks it against the config tables and publishes the result in
 * Data only if all of it passes. The Read methods and properties then serve values from Data, or
 * zeros and empty objects while it is null, so Load has to succeed before they mean anything.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Battle;

/// <summary>
/// The battle resume file: the step, loadout, scene, chosen skills, hit points and loot at the start of the current
/// step, so that a killed game can restart that step.
/// </summary>
public sealed class GamePlaySerializer
{
    public const string FileName = "battle.data";

    public sealed class SerializerData
    {
        public int ChapterId;
        public int StepId;
        public GameInputProperty InputProperty = new();
        public int SceneId;
        public List<int> SkillIdList = [];
        public int CurHp;
        public List<BaseItem> DropList = [];

        /// <summary>
        /// The key names are the file format: Load reads the same names, so a rename must be made
        /// on both sides.
        /// </summary>
        public JObject ToJObject()
        {
            var drops = new JArray();
            foreach (var item in DropList)
                drops.Add(item.ToJObject());
            return new JObject
            {
                ["ChapterId"] = ChapterId,
                ["StepId"] = StepId,
                ["InputProperty"] = InputProperty.ToJObject(),
                ["SceneId"] = SceneId,
                ["SkillIdList"] = new JArray(SkillIdList.Select(id => (object)id).ToArray()),
                ["CurHp"] = CurHp,
                ["DropList"] = drops,
            };
        }

        /// <summary>
        /// Looks up each id in the config tables, so a file naming content that no longer exists is
        /// refused. The stage key is chapter times 1000 plus step: chapter 2, step 3 looks for
        /// 2003. One unknown skill rejects the whole record. Hit points and loot are not checked
        /// here; Load does that.
        /// </summary>
        public bool CheckValid()
        {
            var tables = GameConfigManager.Instance;
            if (
                tables.CfgChapter.Get(ChapterId) is null
                || tables.CfgChapterStage.Get(ChapterId * 1000 + StepId) is null
            )
                return false;
            if (tables.CfgScene.Get(SceneId) is null)
                return false;
            foreach (var id in SkillIdList)
                if (tables.CfgSkill.Get(id) is null)
                    return false;
            return true;
        }
    }

    /// <summary>
    /// Null until a Load succeeds; a later failed Load leaves the earlier value in place.
    /// </summary>
    public SerializerData? Data { get; private set; }

    public int ChapterId => Data?.ChapterId ?? 0;

    public int StepId => Data?.StepId ?? 0;

    public int ReadChapterId() => ChapterId;

    public int ReadStepId() => StepId;

    public int ReadSceneId() => Data?.SceneId ?? 0;

    public int SceneId => ReadSceneId();

    public int ReadCurHp() => Data?.CurHp ?? 0;

    /// <summary>
    /// Without data each call creates a new object, so changes made to that one are not kept.
    /// </summary>
    public GameInputProperty InputProperty => Data?.InputProperty ?? new GameInputProperty();

    public GameInputProperty ReadInputProperty() => InputProperty;

    /// <summary>
    /// With data this is the stored list itself, not a copy, so a caller's edits change Data.
    /// </summary>
    public List<int> ReadSkillList() => Data?.SkillIdList ?? [];

    public List<BaseItem> ReadDropList() => Data?.DropList ?? [];

    /// <summary>Writes the file for the running battle; nothing outside a stage, without a player, or in activity chapters.</summary>
    public static void Save()
    {
        var stage = Game.Level.GamePlay;
        var player = PlayerController.Instance?.Target;
        var param = Game.CurGameParam;
        // Returning here leaves an existing file untouched; it does not clear it.
        if (stage is null || player is null || param is null || AppConst.IsActivityChapterId(param.ChapterId))
            return;
        var db = GameDB.Instance;
        // Skills and loot are copied into new lists, and a missing proxy gives an empty one.
        var data = new SerializerData
        {
            ChapterId = param.ChapterId,
            StepId = param.StepId,
            InputProperty = param.InputProperty,
            SceneId = stage.SceneGenerator.SceneId,
            SkillIdList = [.. db.PlayerBattleSkillProxy?.SkillSelectIdList ?? []],
            CurHp = player.CurHp,
            DropList = [.. db.PlayerBattleProxy?.GetCurDropItemList() ?? []],
        };
        var envelope = new JObject { ["version"] = NativeUtil.GetVersion(), ["data"] = data.ToJObject() };
        StorageUtil.Save(FileName, envelope.ToString(Formatting.Indented));
    }

    public static void Clear() => StorageUtil.Clear(FileName);

    /// <summary>Reads and checks the file. Hit points below 1 and loot of no known kind or no amount are refused or dropped.</summary>
    public bool Load()
    {
        // No text means there is nothing to resume, so this returns false without logging an
        // error.
        var text = StorageUtil.Load(FileName);
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            var root = JObject.Parse(text);
            // The version has to be a string, but its value is not compared, so a file from
            // another version goes on to the checks below.
            if (root["version"] is not JValue { Type: JTokenType.String } || root["data"] is not JObject obj)
                return false;
            var data = new SerializerData
            {
                ChapterId = JsonNumbers.ReadInt(obj, "ChapterId"),
                StepId = JsonNumbers.ReadInt(obj, "StepId"),
            };
            var loadout =
                obj["InputProperty"] as JObject ?? throw new FormatException("InputProperty is not an object");
            // The verdict is kept until the end, so the remaining fields are still parsed and a
            // malformed one is logged.
            var valid = data.InputProperty.FromJObject(loadout);
            data.SceneId = JsonNumbers.ReadInt(obj, "SceneId");
            // ReadInt takes an object and a key, so each bare list element is wrapped under a
            // temporary key to get the same number checks as the named fields.
            foreach (
                var token in obj["SkillIdList"] as JArray ?? throw new FormatException("SkillIdList is not a list")
            )
                data.SkillIdList.Add(JsonNumbers.ReadInt(new JObject { ["v"] = token }, "v"));
            data.CurHp = JsonNumbers.ReadInt(obj, "CurHp");
            foreach (var token in obj["DropList"] as JArray ?? throw new FormatException("DropList is not a list"))
            {
                var drop = token as JObject ?? throw new FormatException("a drop is not an object");
                // The file's own amounts are exact texts; one that is none is a damaged file, not an empty drop.
                JsonField.Amount(drop["value"], "value", 0, decimal.MaxValue);
                var item = new BaseItem();
                item.FromJObject(drop);
                // A well-formed drop with amount 0 or an unknown type is left out without failing
                // the load, whereas a malformed one throws.
                if (item.value > 0 && LogicUtil.GetTypeById(item.id) != ItemType.None)
                    data.DropList.Add(item);
            }
            // Hit points of 0 would resume a player who is already dead, so 1 is the lowest
            // accepted.
            if (!valid || !data.CheckValid() || data.CurHp < 1)
                return false;
            // Assigned last, so readers never see a half-filled record.
            Data = data;
            return true;
        }
        catch (Exception exception) when (JsonText.IsMalformed(exception))
        {
            // Only malformed input lands here and counts as no save; other exceptions pass on to
            // the caller. The log gets a description and the text length.
            Log.Error("load battle.data error: " + RecordFault.Describe(exception, text.Length));
            return false;
        }
    }
}
