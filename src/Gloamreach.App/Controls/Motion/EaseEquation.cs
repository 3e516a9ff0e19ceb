namespace Gloamreach.App.Controls;

/// <summary>The families of easing curves; Strong is Quint by another name.</summary>
public enum EaseEquation
{
    Back,
    Bounce,
    Circ,
    Cubic,
    Elastic,
    Expo,
    Linear,
    Quad,
    Quart,
    Quint,
    Sine,
    Strong,
}
