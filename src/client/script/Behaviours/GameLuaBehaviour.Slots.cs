/*
 * Holds a behaviour's named slots, in pairs of arrays: one for single values and one for slots
 * that hold an array. For the kinds it lists, FileByName builds two maps per pair, keyed by slot
 * name. FileValues files the values themselves, and FileSlots files the slot objects. The maps are
 * null until FileByName has run, and slots put into the arrays afterwards do not reach them until
 * it runs again.
 */
using Krin.Engine.Audio;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Script;

// The slots as the template stores them, and the maps by name that the scripts read.
public partial class GameLuaBehaviour
{
    /// <summary>
    /// Starts empty rather than null, as the other arrays do, so a behaviour without slots gets
    /// empty maps instead of an exception.
    /// </summary>
    public Injection_object[] obj = [];
    public InjectionArray[] objAry = [];
    public Injectionlong[] longObj = [];
    public InjectionlongArray[] longObjAry = [];
    public Injectionstring[] stringObj = [];
    public InjectionstringArray[] stringObjAry = [];
    public Injectiondouble[] doubleObj = [];
    public InjectiondoubleArray[] doubleObjAry = [];
    public InjectionAnimator[] animatorObj = [];
    public InjectionAnimatorArray[] animatorObjAry = [];
    public InjectionDropdown[] DropdownObj = [];
    public InjectionDropdownArray[] DropdownObjAry = [];
    public Injectionsprite[] spriteObj = [];
    public InjectionspriteArray[] spriteObjAry = [];
    /// <summary>
    /// Filed into maps typed Texture, as TextureObj is, but kept apart from those, so one name may
    /// serve in both.
    /// </summary>
    public InjectionTexture2D[] Texture2DObj = [];
    public InjectionTexture2DArray[] Texture2DObjAry = [];
    public InjectionTexture[] TextureObj = [];
    public InjectionTextureArray[] TextureObjAry = [];
    public InjectionMaterial[] MaterialObj = [];
    public InjectionMaterialArray[] MaterialObjAry = [];
    public Injectionimage[] imageObj = [];
    public InjectionimageArray[] imageObjAry = [];
    public InjectionText[] TextObj = [];
    public InjectionTextArray[] TextObjAry = [];
    public InjectionTextAsset[] TextAssetObj = [];
    public InjectionTextAssetArray[] TextAssetObjAry = [];
    public InjectionSlider[] SliderObj = [];
    public InjectionSliderArray[] SliderObjAry = [];
    public InjectionGameLuaBehaviour[] GameLuaBehaviourObj = [];
    public InjectionGameLuaBehaviourArray[] GameLuaBehaviourObjAry = [];
    public InjectionGameObject[] GameObjectObj = [];
    public InjectionGameObjectArray[] GameObjectObjAry = [];
    public InjectionTransform[] TransformObj = [];
    public InjectionTransformArray[] TransformObjAry = [];
    public InjectionAudioClip[] AudioClipObj = [];
    public InjectionAudioClipArray[] AudioClipObjAry = [];
    public InjectionRawImage[] RawImageObj = [];
    public InjectionRawImageArray[] RawImageObjAry = [];
    public InjectionButton[] ButtonObj = [];
    public InjectionButtonArray[] ButtonObjAry = [];
    public InjectionToggle[] ToggleObj = [];
    public InjectionToggleArray[] ToggleObjAry = [];
    public InjectionInputField[] InputFieldObj = [];
    public InjectionInputFieldArray[] InputFieldObjAry = [];
    public InjectionAnimationCurve[] AnimationCurveObj = [];
    public InjectionAnimationCurveArray[] AnimationCurveObjAry = [];
    public InjectionTweenAnimation[] TweenAnimationObj = [];
    public InjectionTweenAnimationArray[] TweenAnimationObjAry = [];

    /// <summary>
    /// An entry with a null value is a slot left empty; a name without an entry is no slot at all.
    /// </summary>
    [NotSaved]
    public Dictionary<string, EngineObject?>? objDic;

    /// <summary>
    /// Separate from objDic, so a single slot and an array slot may share a name. The entry is the
    /// slot's own array, so an element changed on one side shows on the other.
    /// </summary>
    [NotSaved]
    public Dictionary<string, EngineObject[]?>? objDicAry;

    /// <summary>
    /// The entries are the very slots in longObj, so a value set through the map is seen there too.
    /// </summary>
    [NotSaved]
    public Dictionary<string, Injectionlong>? longObjDic;

    [NotSaved]
    public Dictionary<string, InjectionlongArray>? longObjDicAry;

    [NotSaved]
    public Dictionary<string, Injectionstring>? stringObjDic;

    [NotSaved]
    public Dictionary<string, InjectionstringArray>? stringObjDicAry;

    [NotSaved]
    public Dictionary<string, Injectiondouble>? doubleObjDic;

    [NotSaved]
    public Dictionary<string, InjectiondoubleArray>? doubleObjDicAry;

    /// <summary>
    /// Holds the Animator that the slot had when filed; giving the slot another one later does not
    /// change this entry.
    /// </summary>
    [NotSaved]
    public Dictionary<string, Animator?>? animatorObjDic;

    /// <summary>
    /// This map and DropdownObjAryDicAry have an extra Ary in their names, unlike the other array
    /// maps.
    /// </summary>
    [NotSaved]
    public Dictionary<string, Animator[]?>? animatorObjAryDicAry;

    [NotSaved]
    public Dictionary<string, Dropdown?>? DropdownObjDic;

    [NotSaved]
    public Dictionary<string, Dropdown[]?>? DropdownObjAryDicAry;

    [NotSaved]
    public Dictionary<string, Sprite?>? spriteObjDic;

    [NotSaved]
    public Dictionary<string, Sprite[]?>? spriteObjDicAry;

    [NotSaved]
    public Dictionary<string, Texture?>? Texture2DObjDic;

    [NotSaved]
    public Dictionary<string, Texture[]?>? Texture2DObjDicAry;

    [NotSaved]
    public Dictionary<string, Texture?>? TextureObjDic;

    [NotSaved]
    public Dictionary<string, Texture[]?>? TextureObjDicAry;

    [NotSaved]
    public Dictionary<string, Material?>? MaterialObjDic;

    [NotSaved]
    public Dictionary<string, Material[]?>? MaterialObjDicAry;

    [NotSaved]
    public Dictionary<string, Image?>? imageObjDic;

    [NotSaved]
    public Dictionary<string, Image[]?>? imageObjDicAry;

    [NotSaved]
    public Dictionary<string, Label?>? TextObjDic;

    [NotSaved]
    public Dictionary<string, Label[]?>? TextObjDicAry;

    [NotSaved]
    public Dictionary<string, TextAsset?>? TextAssetObjDic;

    [NotSaved]
    public Dictionary<string, TextAsset[]?>? TextAssetObjDicAry;

    [NotSaved]
    public Dictionary<string, Slider?>? SliderObjDic;

    [NotSaved]
    public Dictionary<string, Slider[]?>? SliderObjDicAry;

    /// <summary>
    /// Gives access to other behaviours by name. An entry is the behaviour itself, whose own maps
    /// stay null until its own FileByName has run.
    /// </summary>
    [NotSaved]
    public Dictionary<string, GameLuaBehaviour?>? GameLuaBehaviourObjDic;

    [NotSaved]
    public Dictionary<string, GameLuaBehaviour[]?>? GameLuaBehaviourObjDicAry;

    [NotSaved]
    public Dictionary<string, SceneObject?>? GameObjectObjDic;

    [NotSaved]
    public Dictionary<string, SceneObject[]?>? GameObjectObjDicAry;

    [NotSaved]
    public Dictionary<string, Transform?>? TransformObjDic;

    [NotSaved]
    public Dictionary<string, Transform[]?>? TransformObjDicAry;

    [NotSaved]
    public Dictionary<string, SoundClip?>? AudioClipObjDic;

    [NotSaved]
    public Dictionary<string, SoundClip[]?>? AudioClipObjDicAry;

    [NotSaved]
    public Dictionary<string, RawImage?>? RawImageObjDic;

    [NotSaved]
    public Dictionary<string, RawImage[]?>? RawImageObjDicAry;

    [NotSaved]
    public Dictionary<string, Button?>? ButtonObjDic;

    [NotSaved]
    public Dictionary<string, Button[]?>? ButtonObjDicAry;

    [NotSaved]
    public Dictionary<string, Toggle?>? ToggleObjDic;

    [NotSaved]
    public Dictionary<string, Toggle[]?>? ToggleObjDicAry;

    [NotSaved]
    public Dictionary<string, InputField?>? InputFieldObjDic;

    [NotSaved]
    public Dictionary<string, InputField[]?>? InputFieldObjDicAry;

    [NotSaved]
    public Dictionary<string, Curve?>? AnimationCurveObjDic;

    [NotSaved]
    public Dictionary<string, Curve[]?>? AnimationCurveObjDicAry;

    /// <summary>
    /// Each call makes new maps, so a reference kept to an earlier one goes stale. The out
    /// arguments are the fields themselves, assigned before they are filled: if a bad name throws,
    /// that pair is left part filled and the later pairs keep what they had.
    /// </summary>
    protected override void FileByName()
    {
        FileValues(obj, objAry, out objDic, out objDicAry);
        // These three kinds are filed as slots because a number or text in a map would be a value
        // of its own: setting it would change the map and leave the slot as it was.
        FileSlots(longObj, longObjAry, out longObjDic, out longObjDicAry);
        FileSlots(stringObj, stringObjAry, out stringObjDic, out stringObjDicAry);
        FileSlots(doubleObj, doubleObjAry, out doubleObjDic, out doubleObjDicAry);
        FileValues(animatorObj, animatorObjAry, out animatorObjDic, out animatorObjAryDicAry);
        FileValues(DropdownObj, DropdownObjAry, out DropdownObjDic, out DropdownObjAryDicAry);
        FileValues(spriteObj, spriteObjAry, out spriteObjDic, out spriteObjDicAry);
        // T is Texture in this call and the next, since the type of the out maps must match
        // exactly.
        FileValues(Texture2DObj, Texture2DObjAry, out Texture2DObjDic, out Texture2DObjDicAry);
        FileValues(TextureObj, TextureObjAry, out TextureObjDic, out TextureObjDicAry);
        FileValues(MaterialObj, MaterialObjAry, out MaterialObjDic, out MaterialObjDicAry);
        FileValues(imageObj, imageObjAry, out imageObjDic, out imageObjDicAry);
        FileValues(TextObj, TextObjAry, out TextObjDic, out TextObjDicAry);
        FileValues(TextAssetObj, TextAssetObjAry, out TextAssetObjDic, out TextAssetObjDicAry);
        FileValues(SliderObj, SliderObjAry, out SliderObjDic, out SliderObjDicAry);
        FileValues(
            GameLuaBehaviourObj,
            GameLuaBehaviourObjAry,
            out GameLuaBehaviourObjDic,
            out GameLuaBehaviourObjDicAry
        );
        FileValues(GameObjectObj, GameObjectObjAry, out GameObjectObjDic, out GameObjectObjDicAry);
        FileValues(TransformObj, TransformObjAry, out TransformObjDic, out TransformObjDicAry);
        FileValues(AudioClipObj, AudioClipObjAry, out AudioClipObjDic, out AudioClipObjDicAry);
        FileValues(RawImageObj, RawImageObjAry, out RawImageObjDic, out RawImageObjDicAry);
        FileValues(ButtonObj, ButtonObjAry, out ButtonObjDic, out ButtonObjDicAry);
        FileValues(ToggleObj, ToggleObjAry, out ToggleObjDic, out ToggleObjDicAry);
        FileValues(InputFieldObj, InputFieldObjAry, out InputFieldObjDic, out InputFieldObjDicAry);
        FileValues(AnimationCurveObj, AnimationCurveObjAry, out AnimationCurveObjDic, out AnimationCurveObjDicAry);
    }

    /// <summary>
    /// Takes arrays of the derived slot types through array covariance. Reading them this way
    /// works, but storing a slot of another type into one would throw an
    /// ArrayTypeMismatchException.
    /// </summary>
    private static void FileValues<T>(
        InjectionSlot<T>[] singles,
        InjectionSlot<T[]>[] arrays,
        out Dictionary<string, T?> singlesByName,
        out Dictionary<string, T[]?> arraysByName
    )
    {
        (singlesByName, arraysByName) = ([], []);
        // Add throws on a null or repeated name, where the indexer would let a later slot silently
        // replace an earlier one. Case counts: "Icon" and "icon" make two entries.
        foreach (var slot in singles)
            singlesByName.Add(slot.name!, slot.value);
        // A slot whose array is null is filed as null, not as an empty array, so a reader must
        // test it before looping.
        foreach (var slot in arrays)
            arraysByName.Add(slot.name!, slot.value);
    }

    /// <summary>Numbers and texts are filed as their slots, so that a script can change them through the map.</summary>
    private static void FileSlots<TSingle, TArray>(
        TSingle[] singles,
        TArray[] arrays,
        out Dictionary<string, TSingle> singlesByName,
        out Dictionary<string, TArray> arraysByName
    )
        where TSingle : InjectionSlot
        where TArray : InjectionSlot
    {
        (singlesByName, arraysByName) = ([], []);
        // With a slot "speed" of value 3, the map holds that same slot object. Setting it to 5
        // through the map changes what longObj holds, and both then read 5.
        foreach (var slot in singles)
            singlesByName.Add(slot.name!, slot);
        // TArray stays the concrete slot type, so a reader of the map gets at its members without
        // a cast from InjectionSlot.
        foreach (var slot in arrays)
            arraysByName.Add(slot.name!, slot);
    }
}
