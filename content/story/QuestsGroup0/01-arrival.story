pack: بازگشت

# The first quest starts by itself. It is free and has no timer, since nothing is saved until it ends.
quest stars 0 icon home/props/suitcase: به خانه‌ی خانم‌جان برگرد
  prop suitcase at (40.6,19.6)
  camera cut (35,23) zoom 7.5
  & taraneh appears at (42,16.6) facing back-left
  & sound home/birds
  taraneh walks to lane-32 straight facing back-left
  taraneh says: ده سال گذشت... همان کوچه، همان در.
  & sound story/knock
  taraneh walks to lane-30
  & camera (29,25) zoom 8 for 3
  & sound story/key
  camera (22,33) zoom 13 for 2.5
  & taraneh does look-around
  & sound story/wind
  taraneh sad: وای... حوض خشک، شیشه‌ها شکسته. چه بلایی سر خانه‌ی خانم‌جان آمده؟
  rahim appears at lane-14(-3,0) facing right
  & camera (28,25) zoom 7 for 1.2
  rahim walks to taraneh straight
  & rahim says for 2: کیه؟ کی در را باز کرد؟
  & taraneh turns left
  rahim surprised: ترانه‌خانم؟! خودتی باباجان؟ چشمم روشن!
  taraneh happy: مش‌رحیم! یک مو هم از سبیلتان کم نشده!
  rahim sad: از سبیل نه، ولی از خانه چرا. خانم‌جان که رفت، درها را بستیم و دل و دماغ هم رفت.
  rahim: این را برایت گذاشته. گفت: «هر وقت ترانه برگشت، بده دستش.»
  taraneh does read-letter for 1.2
  > ترانه‌جانم، سلام.
  > می‌دانستم یک روز برمی‌گردی.
  > خانه هم مثل آدم است؛ تنها که بماند
  > پیر می‌شود. دستی به سر و رویش بکش.
  > در هر اتاق نامه‌ای برایت گذاشته‌ام.
  > دلم می‌خواهد این نوروز، سفره‌ی هفت‌سین
  > دوباره کنار حوض پهن شود.
  >
  > قربانت، خانم‌جان
  taraneh does idle nowait
  & sound story/memory
  taraneh proud: پس تا نوروز این خانه را مثل روز اولش می‌کنم. از همین برگ‌ها شروع می‌کنیم!
  rahim happy: ای والله! جارو پشت در است.
  camera fade cut leaves(0,-1) zoom 7 nowait
  & taraneh appears at leaves
  & rahim appears at lane-13(-3,-1) facing back-right
  taraneh does sweep for 2.2
  & sound home/sweeping
  pashmak appears at (33,30.8) facing left
  & timeline cat-in-leaves pashmak leaves
  & taraneh does surprised nowait
  pashmak surprised, taraneh surprised: میوووو!
  rahim happy: نترس، پشمک است! صاحب‌خانه‌ی واقعی؛ ما فقط مهمانیم.
  taraneh does sweep for 1.2
  & sound home/sweeping
  repair leaves
  & camera leaves(0,-1) zoom 7 nowait
  taraneh does cheer
  & rahim does laugh
  & pashmak does meow

pack: حوض

quest stars 1: حوض را پر از آب کن
  prop toolbox at pool(2.5,0.5)
  camera cut pool zoom 8
  & taraneh appears at lane-14(1,0.6) facing back-left
  & rahim appears at pool
  taraneh walks to pool(-3,-1) straight facing back-right
  taraneh thinking: بچه که بودم، هندوانه را می‌انداختیم توی همین حوض تا خنک شود.
  rahim proud: آب روشنایی است، باباجان. حوض که جان بگیرد، خانه هم جان می‌گیرد.
  taraneh happy: پس آستین‌ها بالا! فقط بگذارید ببینم چه شکلی قشنگ‌تر می‌شود.
  taraneh does sweep for 2.2
  & rahim does hammer for 2.2
  & sound home/hammering
  repair pool
  & camera pool(0,-1.5) zoom 8 nowait
  taraneh does cheer
  & rahim does laugh
  & sound home/water
  rahim happy: به‌به! آسمان دوباره آمد وسط حیاط.
  taraneh proud: این تازه اولش است، مش‌رحیم!
