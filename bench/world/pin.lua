local World = Native.Krin.World
local function pinned(t) local a = World.LuaArrAccessAPI.CreateLuaShareAccess() lua_safe_pin_bind(t, a) return a end
local world = World.World.Instance
local movement = world:GetOrCreateSystem(typeof(World.LuaEntityMovementSystem))
movement:PinLuaTable(pinned(node), pinned(valid), pinned(pos), pinned(mask), pinned(indexer), function() end,
  pinned(move_param), pinned(moved))
local culling = world:GetOrCreateSystem(typeof(World.LuaEntityCulling))
culling:PinLuaTable(pinned(pos), pinned({}), pinned(radius), pinned(lod), pinned(mask), pinned(parent),
  pinned(indexer), function() end, pinned(load), pinned(unload), pinned(inner), pinned(cull_param))
