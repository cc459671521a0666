-- N marching entities on a 4 km square: every one moves along its path and is culled against the view.
local n = ...
local new_table = require("table.new")
local function filled(count) local t = new_table(count, 0) for i = 1, count do t[i] = 0 end return t end
local function pack(x, z) return math.floor(x * 10000 + 0.5) * 100000000 + math.floor(z * 10000 + 0.5) end

math.randomseed(5)
pos, radius, lod, mask, parent, indexer = filled(3 * n), filled(n), filled(n), filled(n), filled(n), filled(n)
node, valid = filled(6 * n), filled(n)
for i = 1, n do
  local x, z = math.random(0, 4000), math.random(0, 4000)
  pos[3 * i - 2], pos[3 * i] = x, z
  radius[i], lod[i], mask[i], indexer[i] = math.random(2, 12), 20, (i % 3 == 0) and 2 or 1, 100000 + i
  local b = 6 * i - 5
  node[b], node[b + 1] = 100000 + i, 2 * 10000 + 2
  node[b + 2], node[b + 3] = 0, pack(x, z)
  node[b + 4], node[b + 5] = 100000, pack(x + math.random(-500, 500), z + math.random(-500, 500))
  valid[i] = b
end
load, unload, inner, moved = filled(n + 1), filled(n + 1), filled(n + 1), filled(n + 1)
cull_param, move_param = { n, 0, 2, 1 }, { n, 3, 1, 6 }
