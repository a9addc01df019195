using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

public class OutageTests
{
    /// <summary>Each kind of request with the pause its retry loop keeps between two sends.</summary>
    public static TheoryData<string, float> Kinds => new()
    {
        { Endpoints.Matrix, 5f },
        { Endpoints.Configuration, 5f },
        { Endpoints.Uilabel, 6f },
        { Endpoints.Language, 5f },
        { Endpoints.Seed, 20f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TenMinutesOffline_SendASteadyBoundedNumberOfRequestsOfEachKind(string path, float pause)
    {
        var offline = new ScriptedTransport();
        using var app = HeadlessApp.Start(offline, new AccountsScene().Build, Scenes.SignedIn());
        var perMinute = new List<int>();
        for (var minute = 0; minute < 10; minute++)
        {
            var before = offline.RequestsTo(path).Count;
            app.Run(30);
            // The window loses and regains the focus now and then, which asks for the seed again.
            app.World.NotifyFocus(false);
            app.World.NotifyFocus(true);
            app.Run(30);
            perMinute.Add(offline.RequestsTo(path).Count - before);
        }

        var most = (int)MathF.Ceiling(60f / pause) + 2;
        Assert.All(perMinute, count => Assert.InRange(count, 1, most));
        Assert.InRange(perMinute[^1], perMinute[1] - 1, perMinute[1] + 1);
    }
}
