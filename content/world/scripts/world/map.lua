-- The world map: tens of thousands of entities kept in flat tables that the world's jobs read and write in
-- place. Every frame, after the jobs have finished, this script places what came into view, takes back what
-- left it, and sends armies that reached a town on to the next one. A drag pans the land under the finger, the
-- wheel zooms, and a tap on a town or its banner selects it: the town pulses, the camera glides to it and a line
-- under its name tells its rank, its roads and the armies bound for it.
local Engine, World = Native.Krin.Engine, Native.Krin.World
local layout = require "world.layout"
local new_table = require "table.new"

local M = {}

local TREE, PINE, TOWN, ARMY, LABEL = 1, 2, 3, 4, 5
local PIECES = { "Tree", "Pine", "Town", "Army", "Label" }
local RADIUS = { 4, 4, 16, 3, 12 }
local LOD = { 31, 31, 61, 51, 61 } -- units digit: first view level shown; tens: last
local WAITING, LOADED, DIRTY, HUD = 1, 2, 8, 16
local ARMY_SPEED, LABEL_HEIGHT, LABEL_SCALE = 14, 15, 0.32
local FACTIONS = { { 0.94, 0.32, 0.31 }, { 0.25, 0.56, 0.96 }, { 1, 0.82, 0.25 }, { 0.58, 0.4, 0.91 } }
local LOWEST, HIGHEST = 70, 1100
local VIEW_LEVELS = { 120, 210, 340, 520, 780 }
-- A press that moves no further than this many pixels before it lifts is a tap, not a drag.
local TAP_SLOP = 14
-- What a town's piece covers, in units of its scale: the castle's picture leans back over its foot, and the
-- banner's pole stands to its right.
local TOWN_HALF_WIDTH, TOWN_HEIGHT, TOWN_LEAN = 14, 12, 7
local BANNER_RIGHT, BANNER_TOP, BANNER_DEPTH = 16, 19, -3
local GLIDE_SECONDS, INFO_DROP, INFO_SIZE, INFO_LIFT = 0.45, 4, 5, 0.12
-- The camera's height when the map opens, and the angle at which it looks down on the land.
local OPENING_HEIGHT, PITCH = 260, 40
local PULSE_STEP, PULSE_PEAK, PULSE_DELAY = 0.05, 1.25, 0.02

local function filled(n, value)
  local t = new_table(n, 0)
  for i = 1, n do t[i] = value or 0 end
  return t
end

local function pinned(t)
  local accessor = World.LuaArrAccessAPI.CreateLuaShareAccess()
  lua_safe_pin_bind(t, accessor)
  return accessor
end

local function pack(x, z) return math.floor(x * 10000 + 0.5) * 100000000 + math.floor(z * 10000 + 0.5) end

-- The map's state, one slot per entity.
local n, kind, pos, scale, radius, lod, mask, parent, indexer, hud, label_text, faction = 0
local node, valid, army_town, army_slot, town_of_slot = {}, {}, {}, {}, {}
local load, unload, inner, moved, cull_param, move_param
local batch, pools, objects, pieces, camera, view, target, height
local neighbours = {}
-- The pointer's story this frame: where a press began, how far it has strayed, where it was last frame.
local press, last_point
-- The selected town, its info line, and the camera's glide towards it.
local selected, info, glide
-- How far the camera's aim may go, so that a fling stops with the realm in view instead of over open sea.
local reach

local function cell_kind(x, z)
  local cell = layout.size / layout.cells
  local column, row = math.floor(x / cell), math.floor(z / cell)
  if column < 0 or row < 0 or column >= layout.cells or row >= layout.cells then return "W" end
  return layout.kinds:sub(row * layout.cells + column + 1, row * layout.cells + column + 1)
end

local function add(what, x, y, z, size)
  n = n + 1
  kind[n], scale[n], radius[n], lod[n], mask[n] = what, size or 1, RADIUS[what], LOD[what], WAITING
  pos[3 * n - 2], pos[3 * n - 1], pos[3 * n] = x, y, z
  indexer[n] = 100000 + n
  return n
end

local function plant_forests(random)
  local size = layout.size
  for _ = 1, 90000 do
    local x, z = random() * size, random() * size
    local here = cell_kind(x, z)
    if here == "F" or (here == "G" and random() < 0.08) then
      local tree = add(here == "F" and random() < 0.55 and PINE or TREE, x, 0, z, 1.1 + random() * 0.6)
      -- Zooming out thins the woods step by step rather than clearing them at once.
      local keep = random()
      lod[tree] = keep < 0.5 and 31 or keep < 0.8 and 41 or 51
    end
    if n >= 36000 then break end
  end
end

-- The realm is an island: in each direction from the map's middle the camera's aim goes no further out than
-- the last land, so that a fling stops at the coast instead of over open sea.
local REACH_BINS = 360

local function realm_reach()
  local middle, cell = layout.size / 2, layout.size / layout.cells
  local reach = filled(REACH_BINS)
  for row = 0, layout.cells - 1 do
    for column = 0, layout.cells - 1 do
      local x, z = (column + 0.5) * cell, (row + 0.5) * cell
      if cell_kind(x, z) ~= "W" then
        local dx, dz = x - middle, z - middle
        local away = math.sqrt(dx * dx + dz * dz)
        local angle, spread = math.atan2(dz, dx), math.atan2(cell / 2, math.max(away, 1))
        local first = math.floor((angle - spread) / (2 * math.pi) * REACH_BINS)
        local last = math.floor((angle + spread) / (2 * math.pi) * REACH_BINS)
        for bin = first, last do
          local k = bin % REACH_BINS + 1
          reach[k] = math.max(reach[k], away)
        end
      end
    end
  end
  return { x = middle, z = middle, radius = reach }
end

local function keep_in_reach()
  local dx, dz = target.x - reach.x, target.z - reach.z
  local away = math.sqrt(dx * dx + dz * dz)
  local bin = math.floor(math.atan2(dz, dx) / (2 * math.pi) * REACH_BINS) % REACH_BINS + 1
  local radius = reach.radius[bin]
  if away <= radius then return end
  target.x, target.z = reach.x + dx * radius / away, reach.z + dz * radius / away
end

local function found_towns()
  for t, town in ipairs(layout.towns) do
    local slot = add(TOWN, town.x, 0, town.z, 1.4 + town.rank * 0.3)
    local name = add(LABEL, town.x, LABEL_HEIGHT + town.rank * 3, town.z, LABEL_SCALE)
    mask[name], label_text[name] = WAITING + HUD, town.name
    town.slot, neighbours[t], town_of_slot[slot] = slot, {}, t
  end
  for _, road in ipairs(layout.roads) do
    table.insert(neighbours[road[1]], road[2])
    table.insert(neighbours[road[2]], road[1])
  end
end

-- Every town flies a banner: a copy of the baked cloth in the world's entity store, each with an animator of its
-- own that starts somewhere in the wave, so that no two flutter in step.
local BANNER_KEY = 1

local function raise_banners(scene)
  local cloth = pieces.Transform:Find("BannerCloth")
  local animator = cloth.Owner:GetComponent(typeof(World.GpuAnimatorBehaviour))
  local renderer = cloth.Owner:GetComponent(typeof(Native.Krin.Engine.Rendering.MeshRenderer))
  local offset = cloth.LocalPosition
  local store = World.World.Instance.entityManager
  local Vector3 = Native.System.Numerics.Vector3
  for _, town in ipairs(layout.towns) do
    local size = scale[town.slot]
    local holder = Engine.SceneObject("Banner")
    holder.Transform:SetParent(scene.Transform, false)
    holder.Transform.Position = Vector3(town.x + offset.X * size, offset.Y * size, town.z + offset.Z * size)
    holder.Transform.LocalScale = Vector3(size, size, size)
    local state = World.GpuAnimatorStateComponent()
    state.currentNormalizedTime = math.random()
    local control = World.GpuAnimatorControl()
    control.speedFactor, control.attackLoopInterval = 0.8 + 0.4 * math.random(), 3.4e38
    local model = store:CreateGpuAnimatorEntity(BANNER_KEY, animator.animations, state, control)
    store:CreateSkinMeshEntity(BANNER_KEY, model, holder.Transform, renderer.Mesh, renderer.SharedMaterials, 0)
  end
end

-- A leg of an army's march: from where it stands to a neighbouring town, at marching pace.
local function send_on(army, now)
  local b = valid[army]
  local from = layout.towns[army_town[army]]
  local choices = neighbours[army_town[army]]
  local next_town = choices[math.random(#choices)]
  local to = layout.towns[next_town]
  local jitter = function() return (math.random() - 0.5) * 30 end
  local x0, z0 = pos[3 * army_slot[army] - 2], pos[3 * army_slot[army]]
  local x1, z1 = to.x + jitter(), to.z + jitter()
  local distance = math.sqrt((x1 - x0) ^ 2 + (z1 - z0) ^ 2)
  node[b + 2], node[b + 3] = now, pack(x0, z0)
  node[b + 4], node[b + 5] = now + math.max(distance, 1) / ARMY_SPEED, pack(x1, z1)
  army_town[army] = next_town
  faction[army_slot[army]] = faction[army_slot[army]] or math.random(#FACTIONS)
  local object = objects[army_slot[army]]
  if object then object.flipX = x1 < x0 end
  local _ = from
end

local function raise_armies(count, now)
  for army = 1, count do
    local town = math.random(#layout.towns)
    local home = layout.towns[town]
    local slot = add(ARMY, home.x + (math.random() - 0.5) * 40, 0, home.z + (math.random() - 0.5) * 40, 3.5)
    local b = #node + 1
    node[b], node[b + 1] = 100000 + slot, 2 * 10000 + 2
    for k = 2, 5 do node[b + k] = 0 end
    valid[army], army_town[army], army_slot[army] = b, town, slot
    send_on(army, now - math.random() * 20)
  end
  return count
end

local function view_level()
  for level, top in ipairs(VIEW_LEVELS) do
    if height < top then return level end
  end
  return 6
end

-- Where the camera stands to look down on a point of the ground from the present height.
local function eye_over(x, z)
  local back = height / math.tan(math.rad(PITCH))
  return Native.System.Numerics.Vector3(x, height, z - back)
end

local function place_camera() camera.Transform.Position = eye_over(target.x, target.z) end

local function take(what)
  local pool = pools[what]
  local object = table.remove(pool)
  if object then
    object.Owner:SetActive(true)
    return object
  end
  local made = pieces.Transform:Find(PIECES[what]).Owner:Instantiate()
  made:SetActive(true)
  if what == LABEL then
    local wrapper = made:GetComponent(typeof(Native.Krin.Render.OutlineTextMeshWrapper))
    wrapper.outlineColor = Engine.Color(0.15, 0.16, 0.25, 1)
    return { Owner = made, Transform = made.Transform, label = wrapper }
  end
  local shown = made.Transform:GetChild(0)
  local picture = shown.Owner:GetComponent(typeof(World.SpriteRenderBehaviour))
  local item = made:GetComponent(typeof(World.GameItem))
  if item then item.m_ScaleTransform, item.m_LocalScale = shown, shown.LocalScale end
  return { Owner = made, Transform = made.Transform, picture = picture, item = item }
end

local select_town

local function show(slot)
  local what = kind[slot]
  local object = take(what)
  objects[slot] = object
  if object.label then object.label.text = label_text[slot] end
  if object.item then
    local t = town_of_slot[slot]
    object.item.onTouchItem = function() select_town(t) end
  end
  if object.picture and what == ARMY then
    local colour = FACTIONS[faction[slot] or 1]
    object.picture.color = Engine.Color(colour[1], colour[2], colour[3], 1)
  elseif object.picture then
    object.picture.color = Engine.Color(1, 1, 1, 1)
  end
  batch[slot - 1] = object.Transform
  mask[slot] = bit.bor(bit.band(mask[slot], bit.bnot(7)), LOADED + DIRTY)
end

local function hide(slot)
  local object = objects[slot]
  if not object then return end
  objects[slot] = nil
  object.Owner:SetActive(false)
  table.insert(pools[kind[slot]], object)
  batch[slot - 1] = nil
  mask[slot] = bit.bor(bit.band(mask[slot], bit.bnot(7)), WAITING)
end

local Vector3 = Native.System.Numerics.Vector3

-- The point of the ground, y 0, that a screen point shows; nil where it shows the sky.
local function ground_under(point)
  local ray = view:ScreenPointToRay(point)
  local o, d = ray.Origin, ray.Direction
  if d.Y > -0.001 then return nil end
  local t = -o.Y / d.Y
  return o.X + d.X * t, o.Z + d.Z * t
end

-- The screen rectangle that a town's castle and banner cover, or nil while it is behind the camera.
local function town_box(town)
  local s = scale[town.slot]
  local corners = {
    { -TOWN_HALF_WIDTH, 0, 0 }, { TOWN_HALF_WIDTH, 0, 0 },
    { -TOWN_HALF_WIDTH, TOWN_HEIGHT, TOWN_LEAN }, { TOWN_HALF_WIDTH, TOWN_HEIGHT, TOWN_LEAN },
    { BANNER_RIGHT, BANNER_TOP, BANNER_DEPTH },
  }
  local left, bottom, right, top = math.huge, math.huge, -math.huge, -math.huge
  for _, c in ipairs(corners) do
    local p = view:WorldToScreenPoint(Vector3(town.x + c[1] * s, c[2] * s, town.z + c[3] * s))
    if p.Z <= 0 then return nil end
    left, right = math.min(left, p.X), math.max(right, p.X)
    bottom, top = math.min(bottom, p.Y), math.max(top, p.Y)
  end
  return left, bottom, right, top
end

--- The town whose castle or banner covers a screen point, the nearest one's centre where several do.
function M.TownAt(x, y)
  local best, best_distance
  for t, town in ipairs(layout.towns) do
    local left, bottom, right, top = town_box(town)
    if left and x >= left and x <= right and y >= bottom and y <= top then
      local distance = (x - (left + right) / 2) ^ 2 + (y - (bottom + top) / 2) ^ 2
      if not best or distance < best_distance then best, best_distance = t, distance end
    end
  end
  return best
end

local function armies_bound_for(t)
  local count = 0
  for _, town in pairs(army_town) do
    if town == t then count = count + 1 end
  end
  return count
end

local function info_text(t)
  local town = layout.towns[t]
  local armies = armies_bound_for(t)
  return string.format("Rank %d  ·  %d roads  ·  %d %s on the way", town.rank, #neighbours[t], armies,
    armies == 1 and "army" or "armies")
end

local function take_info_label()
  if info then return info end
  info = take(LABEL)
  info.Transform:SetParent(pieces.Transform.Parent, false)
  return info
end

local function deselect()
  if info then
    info.Owner:SetActive(false)
    table.insert(pools[LABEL], info)
    info = nil
  end
  selected = nil
end

-- The line stands in the land under the town, drawn a little towards the camera so that the armies that march
-- past the town's gate do not cover it. It grows with its distance from the camera, so that it reads at the size
-- it has when the map opens whether the camera is near or far.
local function place_info()
  if not info then return end
  local town = layout.towns[selected]
  local at = Vector3(town.x, 1, town.z - INFO_DROP * scale[town.slot])
  local position = Vector3.Lerp(at, eye_over(town.x, town.z), INFO_LIFT)
  local opening_distance = OPENING_HEIGHT / math.sin(math.rad(PITCH)) * (1 - INFO_LIFT)
  local size = INFO_SIZE * Vector3.Distance(position, camera.Transform.Position) / opening_distance
  info.Transform.Position = position
  info.Transform.Rotation = camera.Transform.Rotation
  info.Transform.LocalScale = Vector3(size, size, size)
end

-- What a town's item does when it is touched: it pulses, the camera glides over it, and its line shows.
function select_town(t)
  local town = layout.towns[t]
  selected = t
  local label = take_info_label()
  label.label.text = info_text(t)
  local object = objects[town.slot]
  if object and object.item then object.item:StartScaleEffect(PULSE_STEP, PULSE_PEAK, PULSE_DELAY) end
  glide = { from_x = target.x, from_z = target.z, to_x = town.x, to_z = town.z, time = 0 }
end

local function touch(point)
  local t = M.TownAt(point.X, point.Y)
  if not t then return deselect() end
  local object = objects[layout.towns[t].slot]
  if object and object.item then object.item:OnTouched() else select_town(t) end
end

-- A drag keeps the point of the ground under the finger where it is; a press that hardly moves is a tap.
local function follow_pointer()
  local Input = Engine.Input
  local point = Input.MousePosition
  if Input.PointerPressed then press, last_point = { x = point.X, y = point.Y, strayed = 0 }, point end
  -- The frame that lifts the finger still moves the land to where it lifted.
  if (Input.PointerHeld or Input.PointerReleased) and last_point then
    local x0, z0 = ground_under(last_point)
    local x1, z1 = ground_under(point)
    if x0 and x1 then target.x, target.z = target.x + x0 - x1, target.z + z0 - z1 end
    if press then press.strayed = math.max(press.strayed, math.abs(point.X - press.x) + math.abs(point.Y - press.y)) end
    if press and press.strayed > TAP_SLOP then glide = nil end
    last_point = point
  end
  if Input.PointerReleased then
    if press and press.strayed <= TAP_SLOP then touch(point) end
    press, last_point = nil, nil
  end
end

local function follow_glide(delta)
  if not glide then return end
  glide.time = glide.time + delta
  local t = math.min(1, glide.time / GLIDE_SECONDS)
  local eased = t * t * (3 - 2 * t)
  target.x = glide.from_x + (glide.to_x - glide.from_x) * eased
  target.z = glide.from_z + (glide.to_z - glide.from_z) * eased
  if t >= 1 then glide = nil end
end

local function steer(delta)
  local zoom = Engine.Input.ScrollDelta.Y
  if Engine.Input.IsHeld(Engine.Key.PageUp) then zoom = zoom + 6 * delta end
  if Engine.Input.IsHeld(Engine.Key.PageDown) then zoom = zoom - 6 * delta end
  follow_pointer()
  follow_glide(delta)
  local keys = { { Engine.Key.Left, -1, 0 }, { Engine.Key.Right, 1, 0 }, { Engine.Key.Up, 0, 1 }, { Engine.Key.Down, 0, -1 } }
  for _, key in ipairs(keys) do
    if Engine.Input.IsHeld(key[1]) then
      target.x, target.z = target.x + key[2] * height * delta, target.z + key[3] * height * delta
    end
  end
  height = math.max(LOWEST, math.min(HIGHEST, height * (1 - zoom * 0.12)))
  keep_in_reach()
  place_camera()
  place_info()
end

local function after_jobs(delta)
  for i = 2, load[1] + 1 do show(load[i]) end
  for i = 2, unload[1] + 1 do hide(unload[i]) end
  local now = Engine.Time.Elapsed
  for i = 2, moved[1] + 1 do
    local army = moved[i]
    if node[valid[army] + 4] < now then send_on(army, now) end
  end
  load[1], unload[1], moved[1] = 0, 0, 0
  steer(delta)
  local level = view_level()
  cull_param[3], move_param[2] = level, level
end

local function pin_systems(world, armies)
  local movement = world:GetOrCreateSystem(typeof(World.LuaEntityMovementSystem))
  movement:PinLuaTable(pinned(node), pinned(valid), pinned(pos), pinned(mask), pinned(indexer),
    function() end, pinned(move_param), pinned(moved))
  local culling = world:GetOrCreateSystem(typeof(World.LuaEntityCulling))
  culling:PinLuaTable(pinned(pos), pinned(scale), pinned(radius), pinned(lod), pinned(mask), pinned(parent),
    pinned(indexer), function() end, pinned(load), pinned(unload), pinned(inner), pinned(cull_param))
  local update = world:GetOrCreateSystem(typeof(World.LuaEntityTransformUpdate))
  update:PinLuaTable(pinned(pos), pinned(mask), pinned(scale), pinned(hud), pinned(parent), pinned(indexer), batch)
  world:GetOrCreateSystem(typeof(World.SpriteMeshSytem))
  world:GetOrCreateSystem(typeof(World.RenderMeshSystem))
  for _, system in ipairs({ "GpuAnimatorSystem", "SkinMeshSytem", "SkinMeshRenderSystem" }) do
    world:GetOrCreateSystem(typeof(World[system]))
  end
  move_param[1] = armies
end

local function build(scene, armies)
  pieces = scene.Transform:Find("Pieces").Owner
  camera = Engine.Scenes.FindWithTag("MainCamera")
  view = camera:GetComponent(typeof(Native.Krin.Engine.Rendering.Camera))
  target, height = { x = 1000, z = 1000 }, OPENING_HEIGHT
  math.randomseed(11)
  local capacity = 42000
  n = 0
  kind, label_text, faction, objects = {}, {}, {}, {}
  pos, scale, radius, lod = filled(3 * capacity), filled(capacity), filled(capacity), filled(capacity)
  mask, parent, indexer, hud = filled(capacity), filled(capacity), filled(capacity), filled(capacity)
  plant_forests(math.random)
  found_towns()
  reach = realm_reach()
  local now = Engine.Time.Elapsed
  node, valid = new_table(6 * armies, 0), filled(armies)
  raise_armies(armies, now)
  load, unload, inner, moved = filled(n + 1), filled(n + 1), filled(n + 1), filled(armies + 1)
  cull_param, move_param = { n, 0, 3, 1 }, { armies, 3, 1, 6 }
  batch = Engine.TransformBatch(n)
  for _ = 1, n do batch:Add(nil) end
  pools = { {}, {}, {}, {}, {} }
  pin_systems(World.World.Instance, armies)
  raise_banners(scene)
  place_camera()
end

local updating = false

--- Fills the map's tables and pins them to the world's systems, under the spawned scene.
function M.Open(scene)
  World.LuaArrAccessAPI.RegisterPinFunc(Native.Krin.Script.LuaEnvironment.LuaEnv)
  build(scene, 1500)
  updating = true
end

--- Runs once a frame, after the world's jobs have finished.
function M.Update(delta)
  if updating then after_jobs(delta) end
end

--- The selected town's name and its info line, or nil when none is selected.
function M.Selected()
  if not selected then return nil end
  return layout.towns[selected].name, info and info.label.text
end

--- Where the camera looks: the point of the ground at the centre of its view.
function M.Target() return target.x, target.z end

--- Lets the systems go; the scene goes with the game.
function M.Close()
  updating = false
  deselect()
  press, last_point, glide = nil, nil, nil
  local world = World.World.Instance
  if not world then return end
  for _, system in ipairs({ "LuaEntityMovementSystem", "LuaEntityCulling", "LuaEntityTransformUpdate" }) do
    local it = world:GetOrCreateSystem(typeof(World[system]))
    if it then it:Clear() end
  end
  -- The tables hold megabytes; a map opened again builds them anew.
  kind, pos, scale, radius, lod, mask, parent, indexer, hud, label_text, faction = nil
  node, valid, army_town, army_slot, neighbours, town_of_slot = {}, {}, {}, {}, {}, {}
  load, unload, inner, moved, cull_param, move_param, batch = nil
  objects, pools, n = {}, { {}, {}, {}, {}, {} }, 0
end

--- How many entities the map holds, and how many of them are on screen now.
function M.Counts()
  local shown = 0
  for _ in pairs(objects or {}) do shown = shown + 1 end
  return n, shown
end

return M
