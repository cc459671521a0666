using System.Globalization;
using Krin.Engine.Physics;

namespace VirOzurur;

/// <summary>A number that counts down each time a board moves, and turns into a board when it would reach 0.</summary>
public sealed class NumberBehaviour : ElementBase, IContactStay2D
{
    public Text3D? _textMesh;

    /// <summary>Shows which way the board that the number becomes will point.</summary>
    public SceneObject? dirArrow;

    [NotSaved]
    public Direction dir;

    [NotSaved]
    public int _number;

    [NotSaved]
    public ElementBase? _el;

    public Direction Dir => dir;
    public int Number => _number;

    public override EProps GetProps() => EProps.Number;

    /// <summary>Keeps the piece last found lying on the number during play; nothing reads it.</summary>
    public void OnContactStay(Contact2D contact)
    {
        if (Game?.CurGameState == EGameState.Battle)
            _el = contact.Other.Owner.GetComponent<ElementBase>();
    }

    public void OnUpdateNumber()
    {
        if (_number < 2)
        {
            Game?.BuildBoard(this);
            return;
        }
        _number--;
        Show();
    }

    public override void Save(PersistentDataWriter writer)
    {
        base.Save(writer);
        if (_textMesh is not null && int.TryParse(_textMesh.Text, out int shown))
            _number = shown;
        writer.Write(_number);
        writer.Write((int)dir);
    }

    public override void Load(PersistentDataReader reader, int version)
    {
        base.Load(reader, version);
        _number = reader.ReadInt();
        dir = (Direction)reader.ReadInt();
        dirArrow?.Transform.LocalEulerAngles = new Vector3(0, 0, BoardBehaviour.ArrowAngle(dir));
        Show();
    }

    private void Show() => _textMesh?.Text = _number.ToString(CultureInfo.InvariantCulture);
}
