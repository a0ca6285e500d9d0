using System.Text.Json;
using Liftshot.Game.Replays;

namespace Liftshot.Server.Plausibility;

/// <summary>A run's figures as they are kept with it and shown to moderators: JSON, names in camel case.</summary>
public static class FiguresText
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static string? Of(PlayFigures? figures) => figures == null ? null : JsonSerializer.Serialize(figures, Json);
}
