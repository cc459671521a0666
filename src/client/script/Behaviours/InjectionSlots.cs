/*
 * Gives the kinds of value a template can carry their own closed classes over one shared shape, a
 * name and a value. The sealed classes add no members, so where two share a type argument only
 * their type tells them apart. GameLuaBehaviour_3 holds arrays of the three kinds ending in _3,
 * files each array into a dictionary by name, then copies the values into its Lua table.
 */
using Krin.Engine.Audio;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>A named value that a template carries for the scripts. Each kind of value has its own slot classes.</summary>
[Saveable]
public abstract class InjectionSlot
{
    /// <summary>
    /// GameLuaBehaviour_3 uses this as a dictionary key, so there it must be set and unique within
    /// one array. With two long slots named hp, the second Add throws before the copying loop
    /// starts: no long reaches the Lua table, and the string and double arrays are not filed.
    /// </summary>
    public string? name;
}

/// <inheritdoc/>
public abstract class InjectionSlot<T> : InjectionSlot
{
    /// <summary>
    /// For long and double the question mark adds no null: an unset slot holds 0, while an unset
    /// string, object or array is null.
    /// </summary>
    public T? value;
}

public sealed class Injection_object : InjectionSlot<EngineObject>;

public sealed class InjectionArray : InjectionSlot<EngineObject[]>;

/// <summary>
/// Keeps whole numbers exact over 64 bits: 9007199254740993 survives here, but a double slot would
/// round it to 9007199254740992.
/// </summary>
public sealed class Injectionlong : InjectionSlot<long>;

public sealed class InjectionlongArray : InjectionSlot<long[]>;

public sealed class Injectionstring : InjectionSlot<string>;

public sealed class InjectionstringArray : InjectionSlot<string[]>;

public sealed class Injectiondouble : InjectionSlot<double>;

public sealed class InjectiondoubleArray : InjectionSlot<double[]>;

public sealed class InjectionAnimator : InjectionSlot<Animator>;

public sealed class InjectionAnimatorArray : InjectionSlot<Animator[]>;

public sealed class InjectionDropdown : InjectionSlot<Dropdown>;

public sealed class InjectionDropdownArray : InjectionSlot<Dropdown[]>;

public sealed class Injectionsprite : InjectionSlot<Sprite>;

public sealed class InjectionspriteArray : InjectionSlot<Sprite[]>;

public sealed class InjectionTexture2D : InjectionSlot<Texture>;

public sealed class InjectionTexture2DArray : InjectionSlot<Texture[]>;

public sealed class InjectionTexture : InjectionSlot<Texture>;

public sealed class InjectionTextureArray : InjectionSlot<Texture[]>;

public sealed class InjectionMaterial : InjectionSlot<Material>;

public sealed class InjectionMaterialArray : InjectionSlot<Material[]>;

public sealed class Injectionimage : InjectionSlot<Image>;

public sealed class InjectionimageArray : InjectionSlot<Image[]>;

public sealed class InjectionText : InjectionSlot<Label>;

public sealed class InjectionTextArray : InjectionSlot<Label[]>;

public sealed class InjectionTextAsset : InjectionSlot<TextAsset>;

public sealed class InjectionTextAssetArray : InjectionSlot<TextAsset[]>;

public sealed class InjectionSlider : InjectionSlot<Slider>;

public sealed class InjectionSliderArray : InjectionSlot<Slider[]>;

/// <summary>
/// GameLuaBehaviour_New and GameLuaBehaviour_3 do not fit here, since they derive from
/// ReferenceListBehaviour and not from GameLuaBehaviour.
/// </summary>
public sealed class InjectionGameLuaBehaviour : InjectionSlot<GameLuaBehaviour>;

public sealed class InjectionGameLuaBehaviourArray : InjectionSlot<GameLuaBehaviour[]>;

public sealed class InjectionGameObject : InjectionSlot<SceneObject>;

public sealed class InjectionGameObjectArray : InjectionSlot<SceneObject[]>;

public sealed class InjectionTransform : InjectionSlot<Transform>;

public sealed class InjectionTransformArray : InjectionSlot<Transform[]>;

public sealed class InjectionAudioClip : InjectionSlot<SoundClip>;

public sealed class InjectionAudioClipArray : InjectionSlot<SoundClip[]>;

public sealed class InjectionRawImage : InjectionSlot<RawImage>;

public sealed class InjectionRawImageArray : InjectionSlot<RawImage[]>;

public sealed class InjectionButton : InjectionSlot<Button>;

public sealed class InjectionButtonArray : InjectionSlot<Button[]>;

public sealed class InjectionToggle : InjectionSlot<Toggle>;

public sealed class InjectionToggleArray : InjectionSlot<Toggle[]>;

public sealed class InjectionInputField : InjectionSlot<InputField>;

public sealed class InjectionInputFieldArray : InjectionSlot<InputField[]>;

public sealed class InjectionAnimationCurve : InjectionSlot<Curve>;

public sealed class InjectionAnimationCurveArray : InjectionSlot<Curve[]>;

// Tweens are not components, so these two kinds carry a name and refer to any object.
public sealed class InjectionTweenAnimation : InjectionSlot<EngineObject>;

public sealed class InjectionTweenAnimationArray : InjectionSlot<EngineObject[]>;

public sealed class Injectionlong_3 : InjectionSlot<long>;

public sealed class Injectionstring_3 : InjectionSlot<string>;

/// <summary>
/// Filed after references, longs and strings, so it wins a shared name: a long speed of 3 and a
/// double speed of 2.5 leave 2.5 in the Lua table, while each dictionary keeps its own slot.
/// </summary>
public sealed class Injectiondouble_3 : InjectionSlot<double>;
