using NLua;

namespace Vell.Lua.Binding;

/// <summary>
/// Closes a fresh Lua state to everything but computation and the game's objects, and keeps the functions the host
/// needs (text-only compile, guarded run, proxies, module searchers) out of the script's reach.
/// <list type="bullet">
/// <item>Globals are an allow-list: the safe base functions, string, table, math, utf8, coroutine, os.time/clock/date/
/// difftime, debug.traceback, require; no files, processes, environment, binary chunks, native libraries, debug access,
/// garbage-collector control, finalizers or CLR access.</item>
/// <item>Runs given an environment of their own (level runs) share nothing they could change: globals, libraries, the
/// string metatable, game object proxies and modules are out of their reach or their own copies.</item>
/// <item>Game objects are proxy tables: indexing one asks the host for a script-visible member of the object's type,
/// calling a method goes through the host's one typed entry, and nothing can be assigned to them.</item>
/// <item>A count hook with a wall-clock check stops a run that takes too long: it is armed on the state and on every
/// coroutine, and once it has fired it fires again at every instruction, so <c>pcall</c> cannot swallow it.</item>
/// <item>The string functions that match patterns, <c>string.rep</c>, <c>table.sort</c> and <c>load</c> refuse work whose worst case
/// would hold the frame in native code, where the hook cannot reach.</item>
/// </list>
/// </summary>
internal sealed class LuaSandbox : IDisposable
{
    /// <summary>The registry field of the weak table from proxy to object number.</summary>
    public const string HandlesKey = "quorvel.handles";

    /// <summary>The chunk name of the sandbox's own code, as tracebacks show it.</summary>
    public const string ChunkName = "sandbox";

    // Runs once with the full standard library, before any script. Arguments: the host's native functions and limits.
    private const string Setup = """
        local host, maxChunk, patternSteps, maxSort, maxRepeats, every = ...
        local invoke, member, release, describe, now = host.invoke, host.member, host.release, host.describe, host.now
        local rawload, traceback, sethook, getregistry = load, debug.traceback, debug.sethook, debug.getregistry
        local getmetatable, setmetatable, select, type, error, xpcall = getmetatable, setmetatable, select, type, error, xpcall
        local tostring, rawget, rawset, pairs, next = tostring, rawget, rawset, pairs, next
        local cocreate, coresume, coclose, corunning = coroutine.create, coroutine.resume, coroutine.close, coroutine.running
        local sfind, smatch, sgmatch, sgsub, srep, tsort = string.find, string.match, string.gmatch, string.gsub, string.rep, table.sort
        local package = package
        local registry = getregistry()

        -- An object of the binding itself never shows a member, should one ever reach a script.
        registry.luaNet_indexfunction = function() return nil end

        -- Game objects. One proxy per object while it lives; its number is freed when Lua collects it.
        local proxies = setmetatable({}, { __mode = "v" })
        local handles = setmetatable({}, { __mode = "k" })
        registry["quorvel.handles"] = handles
        local methods = {}
        local Proxy = { __metatable = "game object" }

        local function wrap(id)
            local proxy = proxies[id]
            if proxy == nil then
                proxy = setmetatable({}, Proxy)
                proxies[id] = proxy
                handles[proxy] = id
            end
            return proxy
        end

        local function method(name)
            local found = methods[name]
            if found == nil then
                found = function(self, ...)
                    local id = handles[self]
                    if id == nil then
                        error(name .. " must be called on a game object with ':' (object:" .. name .. "(...))", 2)
                    end
                    local kind, value = invoke(id, name, ...)
                    if kind == 0 then return value elseif kind == 1 then return wrap(value) end
                    error(value, 2)
                end
                methods[name] = found
            end
            return found
        end

        Proxy.__index = function(proxy, name)
            if type(name) ~= "string" then return nil end
            local kind, value = member(handles[proxy], name)
            if kind == 0 then return value elseif kind == 1 then return wrap(value) elseif kind == 3 then return method(name) end
            error(value, 2)
        end
        Proxy.__newindex = function(_, name)
            error("a game object's members cannot be assigned ('" .. tostring(name) .. "')", 2)
        end
        Proxy.__tostring = function(proxy) return describe(handles[proxy]) end
        Proxy.__gc = function(proxy)
            local id = handles[proxy]
            if id ~= nil and proxies[id] == nil then release(id) end
        end

        -- The time budget.
        local depth, counted, limit, deadline, budget, tripped = 0, 0, 0, 0, 0, nil
        local fast = setmetatable({}, { __mode = "k" })
        local hook
        hook = function()
            if tripped == nil then
                local thread = corunning()
                if fast[thread] then fast[thread] = nil; sethook(hook, "", every) end
                counted = counted + every
                if limit > 0 and counted > limit then
                    tripped = "the script ran more than " .. limit .. " instructions and was stopped"
                elseif now() > deadline then
                    tripped = "the script ran longer than " .. budget .. " ms in one frame and was stopped"
                else
                    return
                end
            end
            fast[corunning()] = true
            sethook(hook, "", 1)
            error(tripped, 2)
        end

        local function armed(co)
            sethook(co, hook, "", every)
            return co
        end

        local function passOn(co, ok, ...)
            if ok then return ... end
            coclose(co)
            error((...), 0)
        end

        coroutine.create = function(f) return armed(cocreate(f)) end
        coroutine.wrap = function(f)
            local co = armed(cocreate(f))
            return function(...) return passOn(co, coresume(co, ...)) end
        end

        -- Work that native code would do without ever reaching the hook.
        local function complexity(pattern)
            local steps = 1
            for _ in sgmatch(pattern, "[%*%+%-%?]") do steps = steps + 1 end
            for _ in sgmatch(pattern, "%%b") do steps = steps + 1 end
            return steps
        end

        local function guard(name, subject, pattern, plain)
            if (type(subject) ~= "string" and type(subject) ~= "number") or type(pattern) ~= "string" then return end
            local length = #tostring(subject)
            local cost = plain and (length + 1) * (#pattern + 1) or (length + 1) ^ complexity(pattern) * (#pattern + 1)
            if cost > patternSteps then
                error(name .. ": the pattern is too complex for a subject of " .. length .. " characters", 3)
            end
        end

        string.find = function(s, pattern, init, plain)
            guard("string.find", s, pattern, plain)
            return sfind(s, pattern, init, plain)
        end
        string.match = function(s, pattern, init)
            guard("string.match", s, pattern)
            return smatch(s, pattern, init)
        end
        string.gmatch = function(s, pattern, init)
            guard("string.gmatch", s, pattern)
            return sgmatch(s, pattern, init)
        end
        string.gsub = function(s, pattern, repl, n)
            guard("string.gsub", s, pattern)
            return sgsub(s, pattern, repl, n)
        end
        string.rep = function(s, n, sep)
            if type(n) == "number" and n > maxRepeats then
                error("string.rep: at most " .. maxRepeats .. " repetitions (join longer strings with ..)", 2)
            end
            return srep(s, n, sep)
        end
        string.dump = nil
        table.sort = function(list, comp)
            if comp == nil and type(list) == "table" and #list > maxSort then
                error("table.sort: at most " .. maxSort .. " elements are sorted without a comparison function", 2)
            end
            return tsort(list, comp)
        end

        local function textChunk(what, chunk)
            if type(chunk) ~= "string" then error(what .. ": only text chunks given as strings are loaded", 3) end
            if #chunk > maxChunk then error(what .. ": a chunk may hold at most " .. maxChunk .. " bytes", 3) end
        end

        load = function(...)
            local chunk, name, _, env = ...
            textChunk("load", chunk)
            if select("#", ...) >= 4 then return rawload(chunk, name, "t", env) end
            return rawload(chunk, name, "t")
        end

        _G.setmetatable = function(table, meta)
            if type(meta) == "table" and rawget(meta, "__gc") ~= nil then
                error("setmetatable: finalizers (__gc) are not available to scripts", 2)
            end
            return setmetatable(table, meta)
        end

        os = { time = os.time, clock = os.clock, date = os.date, difftime = os.difftime }
        debug = { traceback = traceback }
        package.searchers = { package.searchers[1] }
        package.loadlib, package.searchpath, package.cpath, package.path = nil, nil, nil, ""
        package.loaded.io, package.loaded.os, package.loaded.debug = nil, os, debug

        local allowed = {
            assert = true, error = true, getmetatable = true, ipairs = true, next = true, pairs = true, pcall = true,
            print = true, rawequal = true, rawget = true, rawlen = true, rawset = true, select = true,
            setmetatable = true, tonumber = true, tostring = true, type = true, xpcall = true, _G = true,
            _VERSION = true, require = true, load = true, string = true, table = true, math = true, utf8 = true,
            coroutine = true, os = true, debug = true, package = true,
        }
        for name in pairs(_G) do
            if not allowed[name] then _G[name] = nil end
        end
        for name in pairs(package.loaded) do
            if not allowed[name] and name ~= "_G" then package.loaded[name] = nil end
        end

        -- A game object's proxy is shared by every run of the state: rawset would get past its __newindex.
        _G.rawset = function(table, key, value)
            if handles[table] ~= nil then
                error("a game object's members cannot be assigned ('" .. tostring(key) .. "')", 2)
            end
            return rawset(table, key, value)
        end
        -- Strings share one metatable across runs, and its __index is the state's string library.
        getmetatable("").__metatable = "string"

        -- Runs with an environment of their own (level runs) must leave nothing behind for the next: each gets its own
        -- copies of the globals and libraries, its own _G, load and module cache. What the host sets on the state's
        -- globals later (cmdFactory) reads through, nothing of the state's own globals does.
        local shared, libraries = {}, { string = true, table = true, math = true, utf8 = true, coroutine = true, os = true, debug = true }
        for name, value in pairs(_G) do
            if name ~= "package" and name ~= "_G" then shared[name] = value end
        end
        local finders = {}

        local function compileModule(name, source, env)
            if #source > maxChunk then error("error loading module '" .. name .. "': more than " .. maxChunk .. " bytes", 0) end
            local loaded, problem = rawload(source, name, "t", env)
            if loaded == nil then error("error loading module '" .. name .. "':\n\t" .. problem, 0) end
            return loaded
        end

        local function moduleFrom(name, env)
            for i = 1, #finders do
                local source = finders[i](name)
                if source ~= nil then return compileModule(name, source, env) end
            end
            return nil
        end

        local function environment()
            local env, loaded = {}, {}
            for name, value in pairs(shared) do
                if libraries[name] then
                    local copy = {}
                    for key, item in pairs(value) do copy[key] = item end
                    value = copy
                    loaded[name] = copy
                end
                env[name] = value
            end
            env._G, loaded._G = env, env
            env.load = function(...)
                local chunk, name, _, given = ...
                textChunk("load", chunk)
                return rawload(chunk, name, "t", select("#", ...) >= 4 and given or env)
            end
            env.require = function(name)
                if type(name) ~= "string" then error("bad argument #1 to 'require' (string expected, got " .. type(name) .. ")", 2) end
                if loaded[name] ~= nil then return loaded[name] end
                local chunk = moduleFrom(name, env)
                if chunk == nil then error("module '" .. name .. "' not found:\n\tno module loader has '" .. name .. "'", 2) end
                local value = chunk(name, name)
                if loaded[name] == nil then loaded[name] = value == nil and true or value end
                return loaded[name], name
            end
            return setmetatable(env, {
                __index = function(_, name) if shared[name] == nil and name ~= "package" then return rawget(_G, name) end end,
                __metatable = "globals",
            })
        end

        local function compile(chunk, name, env, hasEnv)
            if hasEnv then return rawload(chunk, name, "t", env) end
            return rawload(chunk, name, "t")
        end

        local function failure(problem)
            if tripped ~= nil then sethook() end
            return { problem, traceback(nil, 2) }
        end

        local function finish(...)
            depth = depth - 1
            if depth == 0 then sethook() else sethook(hook, "", tripped and 1 or every) end
            return tripped or false, ...
        end

        -- (function, instruction limit, seconds, milliseconds as shown, arguments...) ->
        -- why it was stopped or false, then xpcall's results. A run inside a run keeps the outer one's budget.
        local function run(chunk, instructions, seconds, milliseconds, ...)
            if depth == 0 then
                counted, limit, deadline, budget, tripped = 0, instructions, now() + seconds, milliseconds, nil
            end
            depth = depth + 1
            sethook(hook, "", every)
            return finish(xpcall(chunk, failure, ...))
        end

        local function addSearcher(find)
            finders[#finders + 1] = find
            local searchers = package.searchers
            searchers[#searchers + 1] = function(name)
                local source = find(name)
                if source == nil then return "\n\tno module loader has '" .. name .. "'" end
                return compileModule(name, source, _G), name
            end
        end

        local function idOf(value) return handles[value] end

        return compile, run, addSearcher, wrap, idOf, environment
        """;

    private LuaSandbox(object[] parts)
    {
        Compile = (LuaFunction)parts[0];
        Run = (LuaFunction)parts[1];
        AddSearcher = (LuaFunction)parts[2];
        Wrap = (LuaFunction)parts[3];
        IdOf = (LuaFunction)parts[4];
        Environment = (LuaFunction)parts[5];
    }

    /// <summary>(chunk, name, env, hasEnv) -> function, or nil and the compile error; text chunks only.</summary>
    public LuaFunction Compile { get; }

    /// <summary>(function, instruction limit, seconds, milliseconds, args...) -> stop reason or false, then xpcall's results.</summary>
    public LuaFunction Run { get; }

    /// <summary>(find) appends a searcher that asks find(name) for a module's source text.</summary>
    public LuaFunction AddSearcher { get; }

    /// <summary>(object number) -> the object's proxy.</summary>
    public LuaFunction Wrap { get; }

    /// <summary>(value) -> the object number of a proxy, or nil.</summary>
    public LuaFunction IdOf { get; }

    /// <summary>() -> a fresh globals table for one run, sharing nothing that the run could change with other runs.</summary>
    public LuaFunction Environment { get; }

    /// <summary>Closes <paramref name="lua"/>, which must be fresh: no script may have run in it.</summary>
    public static LuaSandbox Install(NLua.Lua lua, LuaTable host, LuaLimits limits)
    {
        using LuaFunction setup = lua.LoadString(Setup, ChunkName);
        return new LuaSandbox(setup.Call(host, limits.MaxChunkLength, limits.PatternSteps, limits.MaxSortLength, limits.MaxRepeats, limits.HookInterval));
    }

    public void Dispose()
    {
        Compile.Dispose();
        Run.Dispose();
        AddSearcher.Dispose();
        Wrap.Dispose();
        IdOf.Dispose();
        Environment.Dispose();
    }
}
