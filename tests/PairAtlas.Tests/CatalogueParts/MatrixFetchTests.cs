/*
 * Drives MatrixFetch through scripted answers and checks what it stores, decodes and asks for
 * again. Fetching wires the fetch to a world, an index and a decoding callback that records each
 * text. Tests call Ask to start a request and then Run to move the world's time on, since nothing
 * is answered or retried without ticks. The cache and the last failed text live in the world's
 * preferences, so a test sets them up before asking and reads them afterwards.
 */
using System.Collections;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.CatalogueParts;

/// <summary>The matrix fetch and its cache alone: a bare world, a scripted service and an index, no scene.</summary>
public class MatrixFetchTests
{
    private const string Url = "https://content.test" + Endpoints.Matrix;
    /// <summary>
    /// Valid JSON that reports failure, so it maps without error and still must not be accepted as
    /// a catalogue.
    /// </summary>
    private static readonly string Failed = "{\"aaData\":{\"Success\":false,\"Message\":\"down\",\"AnatomicalBiomagneticMatrix\":[]}}";

    private sealed class Owner : Behaviour;

    /// <summary>A fetch whose decodings are counted; its routine asks as the loader's does.</summary>
    private sealed class Fetching
    {
        private readonly MatrixFetch _fetch;

        public Fetching(ScriptedTransport http, string? cached = null)
        {
            Http = http;
            World = new World(new PlatformServices { Http = http });
            if (cached is not null) World.Preferences.SetString(LoadScanPoints.DictionaryCacheKey, cached);
            var owner = World.CreateObject("Loader").AddComponent<Owner>();
            // The result of FileRows is not checked, so Decoded counts the texts handed to the
            // callback, not the successful filings.
            _fetch = new MatrixFetch(owner, Index, (master, text) =>
            {
                Index.FileRows(master, text, World.Log);
                Decoded.Add(text);
            });
        }

        public ScriptedTransport Http { get; }
        public World World { get; }
        public CatalogueIndex Index { get; } = new();
        public List<string> Decoded { get; } = new();
        public int FirstShown { get; private set; }
        public IPreferences Prefs => World.Preferences;
        public string Cache => Prefs.GetString(LoadScanPoints.DictionaryCacheKey);

        public void Ask() => _fetch.Start("en", Routine);

        public bool DecodeCache() => _fetch.DecodeCache();

        /// <summary>
        /// Time moves in steps of 0.1 seconds added up as floats, so rounding can shift the total
        /// by a tick. Tests that depend on a moment need to leave a margin around it.
        /// </summary>
        public void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += 0.1f) World.Tick(0.1f);
        }

        /// <summary>
        /// The routine passes itself on, which lets the fetch start it afresh after a failure. The
        /// request is given as a lambda, so it is built only when the fetch calls for it.
        /// </summary>
        private IEnumerator Routine() =>
            _fetch.Ask(() => ServiceRequest.Post(Url, MatrixRequest.Headers("10034", "ED01", "TOKEN"), "body"), null, Routine, () => FirstShown++);
    }

    [Fact]
    public void WithNoCache_TheAnswerIsCachedDecodedAndShown_Once()
    {
        var fetching = new Fetching(new ScriptedTransport().Answer(Endpoints.Matrix, 200, Scenes.Catalogue));

        fetching.Ask();
        // Six seconds reach past the retry delay, so the single request below also proves that a
        // good answer starts no retry.
        fetching.Run(6);

        Assert.Single(fetching.Http.Requests);
        Assert.Equal(Scenes.Catalogue, fetching.Cache);
        Assert.Equal([Scenes.Catalogue], fetching.Decoded);
        Assert.Equal(1, fetching.FirstShown);
        Assert.Equal(3, fetching.Index.PairsByCode.Count);
    }

    [Theory]
    [InlineData(500, "busy")]
    [InlineData(200, "{\"aaData\":{\"Success\":false,\"Message\":\"down\",\"AnatomicalBiomagneticMatrix\":[]}}")]
    [InlineData(200, "not json")]
    public void AFailureOrAnUnusableAnswer_LeavesTheCache_AndAFreshRequestFollowsFiveSecondsLater(int status, string answer)
    {
        var fetching = new Fetching(new ScriptedTransport().Answer(Endpoints.Matrix, status, answer), cached: Scenes.OtherCatalogue);

        fetching.Ask();
        // With a delay of five seconds this stops at about 4.8, where a retry would be too early.
        // The next run goes on to about 5.2, by when it must have been sent.
        fetching.Run(LoadScanPoints.RetryDelaySeconds - 0.2f);
        Assert.Single(fetching.Http.Requests);
        fetching.Run(0.4f);

        Assert.Equal(2, fetching.Http.Requests.Count);
        Assert.Equal(Scenes.OtherCatalogue, fetching.Cache);
        // The rejected text is kept under a key of its own, so that a cache holding the same text
        // can later be recognised as bad.
        Assert.Equal(answer, fetching.Prefs.GetString(LoadScanPoints.ErrorDataCacheKey));
        Assert.Empty(fetching.Decoded);
    }

    [Fact]
    public void AChangedAnswerWithACache_ReplacesTheCacheForTheNextDecoding_WithoutDecodingIt()
    {
        var fetching = new Fetching(new ScriptedTransport().Answer(Endpoints.Matrix, 200, Scenes.Catalogue), cached: Scenes.OtherCatalogue);

        fetching.Ask();
        fetching.Run(1);

        // When a cache exists, a new answer is only stored. Neither the decoding callback nor the
        // first-shown callback runs.
        Assert.Equal(Scenes.Catalogue, fetching.Cache);
        Assert.Empty(fetching.Decoded);
        Assert.Equal(0, fetching.FirstShown);
    }

    [Fact]
    public void ACacheHoldingTheLastFailedText_IsDroppedByTheNextAnswer_NotReplaced()
    {
        var fetching = new Fetching(new ScriptedTransport().Answer(Endpoints.Matrix, 200, Scenes.Catalogue), cached: Failed);
        // Cache and error text are now equal, which condemns the cache. The answer then removes it
        // and is not stored itself, although it is a usable catalogue.
        fetching.Prefs.SetString(LoadScanPoints.ErrorDataCacheKey, Failed);

        fetching.Ask();
        fetching.Run(1);

        Assert.False(fetching.Prefs.HasKey(LoadScanPoints.DictionaryCacheKey));
        Assert.Empty(fetching.Decoded);
    }

    [Theory]
    // cache, decoded before, on screen after, decodings, cache kept
    [InlineData(null, false, false, 0, false)]
    [InlineData("catalogue", false, true, 1, true)]
    [InlineData("catalogue", true, true, 1, true)]
    [InlineData("not json", false, false, 0, false)]
    [InlineData("failed", false, false, 0, false)]
    public void DecodeCache_ShowsACachedCatalogueOnce_AndDropsOneThatCannotBeUsed(string? cache, bool decodedBefore, bool shown, int decodings, bool kept)
    {
        // Two short names stand for whole matrix texts; other values, null included, are used as
        // they are.
        var text = cache switch { "catalogue" => Scenes.Catalogue, "failed" => Failed, _ => cache };
        var fetching = new Fetching(new ScriptedTransport(), cached: text);
        // After this first decoding the call under test must still return true, but without
        // decoding again, so the count stays at 1.
        if (decodedBefore) fetching.DecodeCache();

        Assert.Equal(shown, fetching.DecodeCache());

        Assert.Equal(decodings, fetching.Decoded.Count);
        Assert.Equal(kept, fetching.Prefs.HasKey(LoadScanPoints.DictionaryCacheKey));
    }
}
