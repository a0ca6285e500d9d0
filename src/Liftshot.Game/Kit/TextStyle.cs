using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Game.Kit;

/// <summary>How a label's text is set: its type size, its colour and which way it runs from its place.</summary>
internal readonly record struct TextStyle(float Size, Color Color, TextAlign Align = TextAlign.Center);
