using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Compiles the window's own code ahead of its first use (constructors and the methods that
/// answer an interface included), on whichever thread asks (a warm-up
/// beside the window's opening), so the first frame does not wait for the compiler. It calls
/// nothing native and binds no library. The types are listed, not found by name (a test keeps
/// the list whole); where the build is native there is nothing to compile and it does nothing.
/// </summary>
public static class RaylibPrecompile
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    /// <summary>Compiles every listed type's methods; returns the types it went through (none in a native build).</summary>
    public static List<Type> Run()
    {
        var done = new List<Type>(32);
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            return done;
        }
        Prepare(typeof(RaylibBackend), done);
        Prepare(typeof(RaylibWindow), done);
        Prepare(typeof(RaylibWindowControl), done);
        Prepare(typeof(X11WorkArea), done);
        Prepare(typeof(X11Display), done);
        Prepare(typeof(RaylibRenderer), done);
        Prepare(typeof(ScreenMemo), done);
        Prepare(typeof(RaylibKeptPicture), done);
        Prepare(typeof(RaylibBaseLayer), done);
        Prepare(typeof(ScreenDamage), done);
        Prepare(typeof(RaylibShownScreen), done);
        Prepare(typeof(RaylibWindowPicture), done);
        Prepare(typeof(ScreenScaling), done);
        Prepare(typeof(SoftwareWindow), done);
        Prepare(typeof(BackBufferMark), done);
        Prepare(typeof(SpriteShownParts), done);
        Prepare(typeof(FramebufferBlit), done);
        Prepare(typeof(FramePacer), done);
        Prepare(typeof(HeapTrimmer), done);
        Prepare(typeof(RaylibTextures), done);
        Prepare(typeof(AtlasShelf), done);
        Prepare(typeof(RaylibQuads), done);
        Prepare(typeof(RaylibText), done);
        Prepare(typeof(RaylibColors), done);
        Prepare(typeof(RaylibScreenshot), done);
        Prepare(typeof(RaylibIcon), done);
        Prepare(typeof(Letterbox), done);
        Prepare(typeof(RaylibInput), done);
        Prepare(typeof(RaylibKeys), done);
        Prepare(typeof(GlfwEvents), done);
        Prepare(typeof(InputEventReader), done);
        Prepare(typeof(InputEventBuffer), done);
        Prepare(typeof(InputEvent), done);
        Prepare(typeof(ElfSymbols), done);
        Prepare(typeof(MappedFile), done);
        Prepare(typeof(RaylibAudioOutput), done);
        Prepare(typeof(RaylibSounds), done);
        Prepare(typeof(RaylibVoice), done);
        Prepare(typeof(RaylibStream), done);
        Prepare(typeof(StreamFeed), done);
        Prepare(typeof(RaylibMasterBus), done);
        Prepare(typeof(HeldPlays), done);
        Prepare(typeof(HeldPlay), done);
        return done;
    }

    /// <summary>Compiles the type's constructors and methods, the ones that answer an interface too.</summary>
    internal static void Prepare([DynamicallyAccessedMembers(Methods)] Type type, List<Type> done)
    {
        done.Add(type);
        foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static))
        {
            Compile(constructor);
        }
        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            {
                continue;
            }
            Compile(method);
        }
    }

    private static void Compile(MethodBase method)
    {
        try
        {
            // A virtual method (every one that answers an interface) is only compiled ahead once
            // its entry point has been asked for; without this it waited for its first call.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // A method the runtime will not compile ahead is simply compiled when first called.
        }
    }
}
