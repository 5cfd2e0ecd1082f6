using NLua;

namespace Vell.Lua.Binding;

/// <summary>
/// Closes a fresh Lua state to everything but computation and the game's objects: no files, processes, environment,
/// binary chunks, native libraries, debug access or CLR reflection. The functions the host itself needs (text-only
/// compile, guarded run, module searchers) are kept out of the script's reach and handed back to the host only.
/// </summary>
internal sealed class LuaSandbox : IDisposable
{
    // Runs once with the full standard library, before any script. Its one argument is the member gate.
    private const string Setup = """
        local gate = ...
        local rawload, traceback, sethook, getregistry = load, debug.traceback, debug.sethook, debug.getregistry
        local getinfo, rawequal, pack = debug.getinfo, rawequal, table.pack
        local getmetatable, setmetatable, select, type, error, xpcall = getmetatable, setmetatable, select, type, error, xpcall
        local package = package

        -- Every .NET object's member lookup goes through the gate first; verdicts are kept per type.
        local registry = getregistry()
        local memberOf = registry.luaNet_indexfunction
        local observer = nil
        local function isMethod(member)
            local meta = getmetatable(member)
            return type(meta) == "table" and meta.__call ~= nil
        end

        -- With an observer, a method is handed out wrapped, so that each call reports where the script made it.
        local function observed(object, name, method)
            local observe = observer
            return function(...)
                local info = getinfo(2, "Sl")
                local args = pack(...)
                local first = rawequal(args[1], object) and 2 or 1
                local given = {}
                for i = first, args.n do given[#given + 1] = args[i] end
                observe(object, name, info.short_src, info.currentline, given, args.n - first + 1)
                return method(...)
            end
        end
        local verdicts = setmetatable({}, { __mode = "k" })
        registry.luaNet_indexfunction = function(object, name)
            if type(name) ~= "string" then return nil end
            local meta = getmetatable(object)
            local known = verdicts[meta]
            if known == nil then known = {}; verdicts[meta] = known end
            local allowed = known[name]
            if allowed == nil then allowed = gate(object, name); known[name] = allowed end
            if not allowed then return nil end
            local member = memberOf(object, name)
            -- The binding hands methods out as callable userdata, properties as plain values.
            if observer ~= nil and type(member) == "userdata" and isMethod(member) then return observed(object, name, member) end
            return member
        end

        os = { time = os.time, clock = os.clock, date = os.date, difftime = os.difftime }
        debug = { traceback = traceback }
        io, dofile, loadfile, luanet, import, CLRPackage = nil, nil, nil, nil, nil, nil
        load = function(...)
            local chunk, name, _, env = ...
            if select("#", ...) >= 4 then return rawload(chunk, name, "t", env) end
            return rawload(chunk, name, "t")
        end

        package.searchers = { package.searchers[1] }
        package.loadlib, package.searchpath, package.cpath, package.path = nil, nil, nil, ""
        package.loaded.io, package.loaded.os, package.loaded.debug = nil, os, debug

        local function compile(chunk, name, env, hasEnv)
            if hasEnv then return rawload(chunk, name, "t", env) end
            return rawload(chunk, name, "t")
        end

        local function failure(problem)
            return { problem, traceback(nil, 2) }
        end

        local function finish(...)
            sethook()
            return ...
        end

        -- A count hook ends a chunk that runs away (a loop at its top level) instead of freezing the frame loop.
        local function run(chunk, limit)
            if limit > 0 then
                local counted = 0
                sethook(function()
                    counted = counted + 1000
                    if counted > limit then error("the chunk ran more than " .. limit .. " instructions", 2) end
                end, "", 1000)
            end
            return finish(xpcall(chunk, failure))
        end

        local function addSearcher(find)
            local searchers = package.searchers
            searchers[#searchers + 1] = function(name)
                local source = find(name)
                if source == nil then return "\n\tno module loader has '" .. name .. "'" end
                local loaded, problem = rawload(source, name, "t")
                if loaded == nil then error("error loading module '" .. name .. "':\n\t" .. problem, 0) end
                return loaded, name
            end
        end

        local function observe(callback)
            observer = callback
        end

        return compile, run, addSearcher, observe
        """;

    private LuaSandbox(LuaFunction compile, LuaFunction run, LuaFunction addSearcher, LuaFunction observe)
    {
        Compile = compile;
        Run = run;
        AddSearcher = addSearcher;
        Observe = observe;
    }

    /// <summary>(chunk, name, env, hasEnv) -> function, or nil and the compile error; text chunks only.</summary>
    public LuaFunction Compile { get; }

    /// <summary>(function, instruction limit) -> true and the results, or false and { error, traceback }.</summary>
    public LuaFunction Run { get; }

    /// <summary>(find) appends a searcher that asks find(name) for a module's source text.</summary>
    public LuaFunction AddSearcher { get; }

    /// <summary>
    /// (callback or nil) sets what every later call of a game object's method reports first: callback(object, method
    /// name, source, line, arguments table without the object, argument count).
    /// </summary>
    public LuaFunction Observe { get; }

    /// <summary>Closes <paramref name="lua"/>, which must be fresh: no script may have run in it.</summary>
    public static LuaSandbox Install(NLua.Lua lua)
    {
        using LuaFunction setup = lua.LoadString(Setup, "sandbox");
        Func<object?, string?, bool> gate = ScriptMemberGate.IsVisible;
        object[] parts = setup.Call(gate);
        return new LuaSandbox((LuaFunction)parts[0], (LuaFunction)parts[1], (LuaFunction)parts[2], (LuaFunction)parts[3]);
    }

    public void Dispose()
    {
        Compile.Dispose();
        Run.Dispose();
        AddSearcher.Dispose();
        Observe.Dispose();
    }
}
