/*
 * Translates between the part names the rig uses and the sprite fields of a HouseHamMgr, with
 * plain switches in both directions. Fields lists the names, Field reads the sprite behind one and
 * Set stores it, so the list and both switches have to name the same 28 parts. HouseHamPoser
 * resolves its rig layouts through Field when it binds.
 */
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// The 28 part sprites of a placed hamster by their field names, as the rig names them.
public static class HouseHamParts
{
    /// <summary>
    /// A new part needs an entry here, an arm in Field and a case in Set. The array is shared and
    /// readonly protects only the reference, so callers must not write to its elements.
    /// </summary>
    public static readonly string[] Fields =
    {
        "_body", "_eye", "_ear", "_foot1", "_foot2", "_foot3", "_tail", "_body_eat", "_eye_eat1", "_eye_eat2",
        "_ear_eat1", "_ear_eat2", "_hand_eat1", "_hand_eat2", "_foot_eat1", "_foot_eat2", "_check_eat1",
        "_check_eat2", "_sleep", "_toy_body1", "_toy_body2", "_toy_ear", "_toy_eye1", "_toy_eye2", "_toy_hand1",
        "_toy_hand2", "_toy_foot1", "_toy_foot2",
    };

    /// <summary>
    /// Null means either an unknown name or a sprite not yet assigned, and the caller cannot tell
    /// which. Matching is exact: "_foot2" finds the sprite, "foot2" gives null. HouseHamPoser
    /// leaves a null part out of its pose without a message.
    /// </summary>
    public static Sprite? Field(HouseHamMgr h, string field) => field switch
    {
        "_body" => h._body,
        "_eye" => h._eye,
        "_ear" => h._ear,
        "_foot1" => h._foot1,
        "_foot2" => h._foot2,
        "_foot3" => h._foot3,
        "_tail" => h._tail,
        "_body_eat" => h._body_eat,
        "_eye_eat1" => h._eye_eat1,
        "_eye_eat2" => h._eye_eat2,
        "_ear_eat1" => h._ear_eat1,
        "_ear_eat2" => h._ear_eat2,
        "_hand_eat1" => h._hand_eat1,
        "_hand_eat2" => h._hand_eat2,
        "_foot_eat1" => h._foot_eat1,
        "_foot_eat2" => h._foot_eat2,
        "_check_eat1" => h._check_eat1,
        "_check_eat2" => h._check_eat2,
        "_sleep" => h._sleep,
        "_toy_body1" => h._toy_body1,
        "_toy_body2" => h._toy_body2,
        "_toy_ear" => h._toy_ear,
        "_toy_eye1" => h._toy_eye1,
        "_toy_eye2" => h._toy_eye2,
        "_toy_hand1" => h._toy_hand1,
        "_toy_hand2" => h._toy_hand2,
        "_toy_foot1" => h._toy_foot1,
        "_toy_foot2" => h._toy_foot2,
        _ => null,
    };

    /// <summary>
    /// An unknown name changes nothing and raises no error. HouseHamPoser.Bind keeps the sprites it
    /// finds, so parts must be set before it runs; one replaced later is not picked up until the
    /// next Bind.
    /// </summary>
    public static void Set(HouseHamMgr h, string field, Sprite s)
    {
        switch (field)
        {
            case "_body": h._body = s; break;
            case "_eye": h._eye = s; break;
            case "_ear": h._ear = s; break;
            case "_foot1": h._foot1 = s; break;
            case "_foot2": h._foot2 = s; break;
            case "_foot3": h._foot3 = s; break;
            case "_tail": h._tail = s; break;
            case "_body_eat": h._body_eat = s; break;
            case "_eye_eat1": h._eye_eat1 = s; break;
            case "_eye_eat2": h._eye_eat2 = s; break;
            case "_ear_eat1": h._ear_eat1 = s; break;
            case "_ear_eat2": h._ear_eat2 = s; break;
            case "_hand_eat1": h._hand_eat1 = s; break;
            case "_hand_eat2": h._hand_eat2 = s; break;
            case "_foot_eat1": h._foot_eat1 = s; break;
            case "_foot_eat2": h._foot_eat2 = s; break;
            case "_check_eat1": h._check_eat1 = s; break;
            case "_check_eat2": h._check_eat2 = s; break;
            case "_sleep": h._sleep = s; break;
            case "_toy_body1": h._toy_body1 = s; break;
            case "_toy_body2": h._toy_body2 = s; break;
            case "_toy_ear": h._toy_ear = s; break;
            case "_toy_eye1": h._toy_eye1 = s; break;
            case "_toy_eye2": h._toy_eye2 = s; break;
            case "_toy_hand1": h._toy_hand1 = s; break;
            case "_toy_hand2": h._toy_hand2 = s; break;
            case "_toy_foot1": h._toy_foot1 = s; break;
            case "_toy_foot2": h._toy_foot2 = s; break;
        }
    }
}
