namespace LuckyLap.Engine.Ui;

/// <summary>Something drawn in an object's rect: colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
}
