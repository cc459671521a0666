-- The Lua half of the binding. Native functions answer true and their results, or false and a message: the error is
-- raised here, because it must never unwind through a managed frame.
--
-- Native objects are FFI structures rather than userdata. Only those have their __eq asked about nil, which lets a
-- destroyed engine object equal nil, and only those can be walked by pairs.

local host = ...
local ffi = require "ffi"
local error, pcall, rawequal, rawset, select = error, pcall, rawequal, rawset, select
local setmetatable, tostring, type = setmetatable, tostring, type
local collectgarbage, concat, find, traceback = collectgarbage, table.concat, string.find, debug.traceback

-- Always reached by a tail call, so level 2 is the script that made the mistake.
local function check(ok, ...)
  if ok then return ... end
  error((...), 2)
end

local function wrap(native)
  return function(...) return check(native(...)) end
end

-- Returns the __index and __newindex of a type's instances or of its static side. Members are bound on first use;
-- keys that name none go to readOther and writeOther.
local function accessors(nativeType, isStatic, readOther, writeOther)
  local values, getters, setters, known = {}, {}, {}, {}

  local function bind(key)
    local method, getter, setter = check(host.bind(nativeType(), key, isStatic))
    values[key], getters[key], setters[key] = method and wrap(method), getter, setter
    known[key] = (method or getter or setter) and true
    return known[key]
  end

  local function index(self, key)
    local value = values[key]
    if value then return value end
    local getter = getters[key]
    if getter then
      if isStatic then return check(getter()) end
      return check(getter(self))
    end
    if type(key) == "string" and not known[key] and bind(key) then return index(self, key) end
    return readOther(self, key)
  end

  local function newindex(self, key, value)
    local setter = setters[key]
    if setter then
      if isStatic then return check(setter(value)) end
      return check(setter(self, value))
    end
    if type(key) == "string" and not known[key] and bind(key) then return newindex(self, key, value) end
    return writeOther(self, key, value)
  end

  return index, newindex
end

---------------------------------------------------------------------------------------------------------- instances

local getItem, setItem = wrap(host.getItem), wrap(host.setItem)

local function walk(self)
  local cursor = check(host.walk(self))
  return function() return check(host.step(cursor)) end
end

local shared = {
  __gc = host.release,
  __call = function(self, ...) return self:Invoke(...) end,
  __concat = function(a, b) return tostring(a) .. tostring(b) end,
  __tostring = wrap(host.describe),
  __len = function(self) return check(host.count(self)) end,
  __unm = function(self) return check(host.negate(self)) end,
  __pairs = walk,
  __ipairs = walk,
}
for name, native in pairs(host.operators) do shared[name] = wrap(native) end

local function equalByValue(a, b)
  if rawequal(a, b) then return true end
  return check(host.equal(a, b))
end

-- Returns the constructor of the values that stand for a type's instances.
local function defineInstances(typeNumber, hasOwnEquality)
  local meta = { __eq = hasOwnEquality and equalByValue or rawequal }
  for name, method in pairs(shared) do meta[name] = method end
  -- The type object is fetched late: pushing it may be what brought us here.
  local function nativeType() return check(host.typeByNumber(typeNumber)) end
  meta.__index, meta.__newindex = accessors(nativeType, false, getItem, setItem)
  return ffi.metatype(ffi.typeof "struct { uint64_t __seal; int32_t __slot; }", meta)
end

-- An empty delegate field reads as nil, and `field = field + listener` should work on it too.
debug.setmetatable(wrap, {
  __add = function(a, b)
    if a == nil then return b end
    error("attempt to perform arithmetic on a function value", 2)
  end,
  __sub = function(a)
    if a ~= nil then error("attempt to perform arithmetic on a function value", 2) end
  end,
})

--------------------------------------------------------------------------------------------- classes and namespaces

local classes, typeOfClass = {}, {}
local classOf, namespace

local function lookUp(path)
  local found = check(host.find(path))
  if found == true then return namespace(path .. ".") end
  return found and classOf(found)
end

function namespace(prefix)
  return setmetatable({}, {
    __index = function(self, name)
      local member = lookUp(prefix .. name) or error("no type or namespace 'Native." .. prefix .. name .. "'", 2)
      rawset(self, name, member)
      return member
    end,
  })
end

function classOf(nativeType)
  if classes[nativeType] then return classes[nativeType] end
  local name, isGeneric = check(host.describeType(nativeType))

  local function readOther(self, key)
    local nested = check(host.nested(nativeType, tostring(key)))
    local member = nested and classOf(nested) or lookUp(name .. "." .. tostring(key))
    rawset(self, key, member or error(name .. " has no static member '" .. tostring(key) .. "'", 2))
    return member
  end

  local function writeOther(_, key)
    error(name .. " has no writable static member '" .. tostring(key) .. "'", 2)
  end

  local function close(_, ...)
    local arguments = { ... }
    for i, argument in ipairs(arguments) do arguments[i] = typeOfClass[argument] or argument end
    return classOf(check(host.close(nativeType, arguments)))
  end

  local constructor
  local function construct(_, ...)
    constructor = constructor or check(host.constructor(nativeType))
    return check(constructor(...))
  end

  local meta = { __call = isGeneric and close or construct, __tostring = function() return name end }
  meta.__index, meta.__newindex = accessors(function() return nativeType end, true, readOther, writeOther)
  local class = setmetatable({}, meta)
  classes[nativeType], typeOfClass[class] = class, nativeType
  return class
end

Native = namespace ""

function typeof(class)
  return typeOfClass[class] or error("typeof expects a class under Native, got " .. type(class), 2)
end

----------------------------------------------------------------------------------------------- the standard library

function print(...)
  local texts = { ... }
  for i = 1, select("#", ...) do texts[i] = tostring(texts[i]) end
  return check(host.print(concat(texts, "\t")))
end

table.insert(package.loaders, 2, function(name)
  return check(host.loadModule(name)) or "\n\tno module '" .. name .. "' in the host's loaders"
end)

-- A finalizer can run inside any allocation, native code's too, so its error is logged instead of raised.
local function guarded(finalizer)
  return finalizer and function(value)
    local ok, message = pcall(finalizer, value)
    if not ok then host.logError("error in a finalizer: " .. (type(message) == "string" and message or "?")) end
  end
end

local guardsFinalizer = {
  __newindex = function(meta, key, value) rawset(meta, key, key == "__gc" and guarded(value) or value) end,
}

local plainProxy, plainGc = newproxy, ffi.gc

function newproxy(model)
  local proxy = plainProxy(model)
  if model == true then setmetatable(getmetatable(proxy), guardsFinalizer) end
  return proxy
end

function ffi.gc(value, finalizer)
  return plainGc(value, guarded(finalizer))
end

------------------------------------------------------------------------------------------------------ runaway calls

-- The native watchdog arms a count hook when a call runs too long or the heap grows too large, and this function
-- stops the call from inside Lua, naming the script and the line that were running. Compiled code never runs a hook;
-- the native side makes it come back to the interpreter often enough.
local getinfo = debug.getinfo
local HookCountUntilTaken = 1e9

-- The binding's own code, the error handler among it, runs on: the script's next instruction is stopped instead.
local function stopRunaway()
  local at = getinfo(2, "Sl")
  if not at or at.source == "@prelude" then return end
  local message, collect = check(host.overstepped(false))
  if collect then
    collectgarbage()
    message = check(host.overstepped(true))
  end
  if not message then return end
  error(at.short_src .. ":" .. (at.currentline >= 0 and at.currentline or "?") .. ": " .. message, 0)
end

debug.sethook(stopRunaway, "", HookCountUntilTaken)

--------------------------------------------------------------------------------- what the native half calls: Helper

local int64, uint64 = ffi.typeof "int64_t", ffi.typeof "uint64_t"

local function addTraceback(message)
  local ok, text = pcall(tostring, message)
  if not ok or type(text) ~= "string" then text = "(an error value of type " .. type(message) .. ")" end
  -- An error that has crossed the boundary before already carries the deeper traceback.
  return find(text, "\nstack traceback:", 1, true) and text or traceback(text, 2)
end

local function isSigned(value)
  if ffi.istype(int64, value) then return true end
  if ffi.istype(uint64, value) then return false end
end

return {
  Traceback = addTraceback,
  Wrap = wrap,
  Get = function(container, key) return container[key] end,
  Set = function(container, key, value) container[key] = value end,
  Collect = function() collectgarbage() end,
  DefineInstances = defineInstances,
  Instances = setmetatable({}, { __mode = "v" }),
  IsSigned = isSigned,
  Int64 = int64,
  UInt64 = uint64,
}
