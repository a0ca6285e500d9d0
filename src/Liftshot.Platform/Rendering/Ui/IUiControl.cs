namespace Liftshot.Platform.Rendering.Ui;

/// <summary>What a button and a toggle share for the player: a highlight, a pressed look and a press.</summary>
public interface IUiControl
{
    /// <summary>Top-to-bottom place among the screen's controls for keyboard and gamepad.</summary>
    int NavOrder { get; }

    bool Navigable { get; }

    bool Interactable { get; }

    /// <summary>The one control the keyboard, the gamepad or the mouse is on.</summary>
    bool Highlighted { get; set; }

    /// <summary>Drawn pressed: the pointer went down on it and is still down, or it was pressed a moment ago.</summary>
    bool HeldDown { get; }

    /// <summary>How many presses it has taken (pointer, keys or code alike).</summary>
    int Presses { get; }

    void Press();

    /// <summary>The pointer let go (the pressed look ends once its moment is over).</summary>
    void Release();
}
