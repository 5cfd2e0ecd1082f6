/*
 * Turns a skeleton's JSON text into a SkeletonData graph. Read parses the document and builds
 * bones, then slots, then skins and animations, because slots name bones, skins name slots and
 * animations name both; Find resolves each name against the lists already built. A bone's or
 * slot's index is its position in its array, and skins and timelines store that index instead of
 * the name. The helpers at the end decide what a missing property means: an empty section, a
 * fallback value or an error.
 */
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// Reads skeleton data from JSON:
/// "bones" (array, parents before children: "name", "parent", "x", "y", "rotation", "scaleX", "scaleY"),
/// "slots" (array in draw order: "name", "bone", "attachment"),
/// "skins" (array: "name" and "attachments" {slot: {attachment name: {"path", "x", "y", "rotation", "scaleX", "scaleY"}}},
/// "path" defaulting to the attachment name), and
/// "animations" {name: {"bones": {bone: {"rotate": [{"time", "value"}], "translate" / "scale": [{"time", "x", "y"}]}},
/// "slots": {slot: {"attachment": [{"time", "name"}]}}}}.
/// Rotations are degrees, lengths skeleton units; keyed rotations and offsets add to the setup pose and keyed scales
/// multiply it. Anything malformed raises <see cref="InvalidDataException"/> naming what is wrong.
/// </summary>
public static class SkeletonJson
{
    /// <summary>Reads the data; <see cref="InvalidDataException"/> when it is malformed.</summary>
    /// <param name="json">The skeleton's text.</param>
    /// <param name="name">The data's name.</param>
    /// <param name="loadSprite">Gives the sprite of an attachment's path; null leaves the attachment without a picture.</param>
    public static SkeletonData Read(string json, string name, Func<string, Sprite?> loadSprite)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            // Elements are only readable until the document is disposed on return, so the readers
            // copy everything into strings, floats, lists and arrays; a lazy sequence must not
            // escape from here.
            JsonElement root = document.RootElement;
            List<BoneData> bones = ReadBones(root);
            List<SlotData> slots = ReadSlots(root, bones);
            List<Skin> skins = ReadSkins(root, slots, loadSprite);
            List<Animation> animations = ReadAnimations(root, bones, slots);
            return new SkeletonData(name, bones, slots, skins, animations);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or KeyNotFoundException or ArgumentException or FormatException)
        {
            // JsonElement raises InvalidOperationException when a value has the wrong kind, such
            // as text where a number belongs. Exceptions of other types, for instance an
            // IOException out of loadSprite, pass through unwrapped.
            throw new InvalidDataException($"Skeleton '{name}': {e.Message}", e);
        }
    }

    private static List<BoneData> ReadBones(JsonElement root)
    {
        var bones = new List<BoneData>();
        foreach (JsonElement bone in Array(root, "bones"))
        {
            string? parentName = OptionalString(bone, "parent");
            // Only bones already read are searched, so a bone that names itself or a later one
            // fails as unknown. This rules out cycles and gives a parent a lower index than its
            // children.
            BoneData? parent = parentName == null ? null : Find(bones, parentName, b => b.Name, "parent bone");
            // Count is taken before the bone is added, so the first bone gets index 0, the next 1.
            bones.Add(new BoneData(bones.Count, RequiredString(bone, "name"), parent)
            {
                X = Number(bone, "x", 0),
                Y = Number(bone, "y", 0),
                Rotation = Number(bone, "rotation", 0),
                ScaleX = Number(bone, "scaleX", 1),
                ScaleY = Number(bone, "scaleY", 1),
            });
        }
        // Reached by a missing "bones" section as well as an empty one; the other sections may be
        // empty.
        if (bones.Count == 0)
        {
            throw new InvalidDataException("a skeleton needs at least one bone");
        }
        return bones;
    }

    private static List<SlotData> ReadSlots(JsonElement root, List<BoneData> bones)
    {
        var slots = new List<SlotData>();
        foreach (JsonElement slot in Array(root, "slots"))
        {
            BoneData bone = Find(bones, RequiredString(slot, "bone"), b => b.Name, "bone");
            slots.Add(new SlotData(slots.Count, RequiredString(slot, "name"), bone, OptionalString(slot, "attachment")));
        }
        return slots;
    }

    private static List<Skin> ReadSkins(JsonElement root, List<SlotData> slots, Func<string, Sprite?> loadSprite)
    {
        var skins = new List<Skin>();
        foreach (JsonElement element in Array(root, "skins"))
        {
            var skin = new Skin(RequiredString(element, "name"));
            foreach (JsonProperty slotEntry in Object(element, "attachments"))
            {
                SlotData slot = Find(slots, slotEntry.Name, s => s.Name, "slot");
                foreach (JsonProperty attachment in slotEntry.Value.EnumerateObject())
                {
                    // An attachment name repeated under one slot replaces the earlier entry, while
                    // the same name under two slots gives two entries.
                    skin.SetAttachment(slot.Index, ReadAttachment(attachment, loadSprite));
                }
            }
            skins.Add(skin);
        }
        return skins;
    }

    private static SpriteAttachment ReadAttachment(JsonProperty entry, Func<string, Sprite?> loadSprite)
    {
        JsonElement a = entry.Value;
        // The entry's name stays the key even when "path" differs: "hat" with the path "red" loads
        // "red" but is still looked up as "hat".
        return new SpriteAttachment(entry.Name, loadSprite(OptionalString(a, "path") ?? entry.Name))
        {
            X = Number(a, "x", 0),
            Y = Number(a, "y", 0),
            Rotation = Number(a, "rotation", 0),
            ScaleX = Number(a, "scaleX", 1),
            ScaleY = Number(a, "scaleY", 1),
        };
    }

    private static List<Animation> ReadAnimations(JsonElement root, List<BoneData> bones, List<SlotData> slots)
    {
        var animations = new List<Animation>();
        foreach (JsonProperty animation in Object(root, "animations"))
        {
            var timelines = new List<ITimeline>();
            foreach (JsonProperty bone in Object(animation.Value, "bones"))
            {
                // Bone names become indexes here, so an unknown bone fails even when it has no
                // keys.
                ReadBoneTimelines(Find(bones, bone.Name, b => b.Name, "bone").Index, bone.Value, timelines);
            }
            foreach (JsonProperty slot in Object(animation.Value, "slots"))
            {
                int slotIndex = Find(slots, slot.Name, s => s.Name, "slot").Index;
                JsonElement[] keys = Array(slot.Value, "attachment").ToArray();
                // A slot with no keys adds no timeline, so an AttachmentTimeline built here has at
                // least one key.
                if (keys.Length > 0)
                {
                    timelines.Add(new AttachmentTimeline(slotIndex, Times(keys), keys.Select(k => OptionalString(k, "name")).ToArray()));
                }
            }
            animations.Add(new Animation(animation.Name, timelines));
        }
        return animations;
    }

    /// <summary>
    /// Appends up to three timelines to the caller's list, in the order rotate, translate, scale
    /// whatever their order in the file, and skips kinds without keys.
    /// </summary>
    private static void ReadBoneTimelines(int boneIndex, JsonElement bone, List<ITimeline> timelines)
    {
        JsonElement[] rotate = Array(bone, "rotate").ToArray();
        if (rotate.Length > 0)
        {
            timelines.Add(new RotateTimeline(boneIndex, Times(rotate), rotate.Select(k => Number(k, "value", 0)).ToArray()));
        }
        JsonElement[] translate = Array(bone, "translate").ToArray();
        if (translate.Length > 0)
        {
            timelines.Add(new TranslateTimeline(boneIndex, Times(translate), Pairs(translate, 0)));
        }
        JsonElement[] scale = Array(bone, "scale").ToArray();
        if (scale.Length > 0)
        {
            timelines.Add(new ScaleTimeline(boneIndex, Times(scale), Pairs(scale, 1)));
        }
    }

    private static float[] Times(JsonElement[] keys) => keys.Select(k => Number(k, "time", 0)).ToArray();

    /// <summary>
    /// Flattens the keys to x, y, x, y, the layout of two values per key that the timelines take.
    /// The fallback is the neutral value, 0 for offsets and 1 for scales: a scale key with only
    /// "x": 2 gives 2, 1.
    /// </summary>
    private static float[] Pairs(JsonElement[] keys, float fallback) =>
        keys.SelectMany(k => new[] { Number(k, "x", fallback), Number(k, "y", fallback) }).ToArray();

    /// <summary>
    /// Names match exactly, including case, and the first match wins. T must be a reference type,
    /// since for a struct a failed search would give a default value instead of null and the error
    /// would not be raised.
    /// </summary>
    private static T Find<T>(List<T> items, string name, Func<T, string> nameOf, string what) =>
        items.FirstOrDefault(i => nameOf(i) == name) ?? throw new InvalidDataException($"unknown {what} '{name}'");

    /// <summary>
    /// Only a missing key gives an empty sequence; a JSON null or another kind of value raises an
    /// error.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement owner, string key) =>
        owner.TryGetProperty(key, out JsonElement value) ? value.EnumerateArray() : [];

    private static IEnumerable<JsonProperty> Object(JsonElement owner, string key) =>
        owner.TryGetProperty(key, out JsonElement value) ? value.EnumerateObject() : [];

    private static string RequiredString(JsonElement owner, string key) =>
        OptionalString(owner, key) ?? throw new InvalidDataException($"missing \"{key}\"");

    /// <summary>
    /// An explicit null counts as missing here, but a number or other kind raises an error.
    /// </summary>
    private static string? OptionalString(JsonElement owner, string key) =>
        owner.TryGetProperty(key, out JsonElement value) && value.ValueKind != JsonValueKind.Null ? value.GetString() : null;

    /// <summary>
    /// The fallback covers a missing key only; an explicit null raises an error, unlike in
    /// OptionalString.
    /// </summary>
    private static float Number(JsonElement owner, string key, float fallback) =>
        owner.TryGetProperty(key, out JsonElement value) ? value.GetSingle() : fallback;
}
